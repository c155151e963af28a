using System;
using System.Text.RegularExpressions;

namespace Quv.Util;

/// <summary>
/// Ready-made regular expressions, each built once. The patterns are kept exactly as they have always
/// been written (quirks included: <see cref="RegexUrl"/> spans the range A to z, <see cref="RegexDomainName"/>
/// writes "/." where a point is meant, <see cref="RegexXml"/> wants a backslash and one more character
/// before "xml").
/// </summary>
/// <remarks>
/// Texts matched here often come from players or files, so no match may run away: every expression
/// gives up after <see cref="MatchTimeout"/> (a <see cref="RegexMatchTimeoutException"/>), and every one
/// whose pattern allows it runs on the non-backtracking engine, whose time grows only linearly with the
/// text. <see cref="RegexHtml"/> (a back-reference), <see cref="RegexPwdStrong"/> and
/// <see cref="RegexPostCode"/> (look-arounds) need the backtracking engine.
/// </remarks>
public static class RegexUtil
{
    /// <summary>How long one match may run.</summary>
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);

    public static readonly Regex RegexNumber = Linear(@"\d+");
    public static readonly Regex RegexXml = Linear(@"^([a-zA-Z]+-?)+[a-zA-Z0-9]+\\.[x|X][m|M][l|L]$");
    public static readonly Regex RegexHtml = Backtracking(@"<(\S*?)[^>]*>.*?</\1>|<.*? /> ");
    public static readonly Regex RegexPhoneNumber = Linear(@"^[1][3,4,5,7,8][0-9]{9}$");
    public static readonly Regex RegexDoubleByte = Linear(@"[^\x00-\xff]");
    public static readonly Regex RegexSpaceLine = Linear(@"\n\s*\r");
    public static readonly Regex RegexSpaceAtStartOrEnd = Linear(@"^\s*|\s*$");
    public static readonly Regex RegexDate = Linear(@"^\d{4}-\d{1,2}-\d{1,2}");
    public static readonly Regex RegexMonth = Linear(@"^(0?[1-9]|1[0-2])$");
    public static readonly Regex RegexDay = Linear(@"^((0?[1-9])|((1|2)[0-9])|30|31)$");
    public static readonly Regex RegexID = Linear(@"^[a-zA-Z][a-zA-Z0-9_]{4,15}$");
    public static readonly Regex RegexPwd = Linear(@"^[a-zA-Z]\w{5,17}$");
    public static readonly Regex RegexPwdStrong = Backtracking(@"^(?=.*\d)(?=.*[a-z])(?=.*[A-Z]).{8,18}$");
    public static readonly Regex RegexDomainName = Linear(@"[a-zA-Z0-9][-a-zA-Z0-9]{0,62}(/.[a-zA-Z0-9][-a-zA-Z0-9]{0,62})+/.?");
    public static readonly Regex RegexEmail = Linear(@"\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*");
    public static readonly Regex RegexUrl = Linear(@"[a-zA-z]+://[^\s]*");
    public static readonly Regex RegexIpV4 = Linear(@"^((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)$");
    public static readonly Regex RegexIpV6 = Linear(@"^([\da-fA-F]{1,4}:){6}((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)");
    public static readonly Regex RegexIpV4OrV6 = Linear(@"^([\da-fA-F]{1,4}:){6}((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)");
    public static readonly Regex RegexQQ = Linear(@"[1-9][0-9]{4,}");
    public static readonly Regex RegexChinese = Linear(@"^[\u4e00-\u9fa5]$");
    public static readonly Regex RegexTelephone = Linear(@"^(13[0-9]|14[5|7]|15[0|1|2|3|5|6|7|8|9]|18[0|1|2|3|5|6|7|8|9])\d{8}$");
    public static readonly Regex RegexPhone = Linear(@"\d{3}-\d{8}|\d{4}-\d{7}");
    public static readonly Regex RegexPostCode = Backtracking(@"[1-9]\d{5}(?!\d)");
    public static readonly Regex RegexChineseID = Linear(@"\d{15}|\d{18}");
    public static readonly Regex RegexChineseIDShort = Linear(@"^([0-9]){7,18}(x|X)?$");

    private static Regex Linear(string pattern) => new(pattern, RegexOptions.NonBacktracking, MatchTimeout);

    private static Regex Backtracking(string pattern) => new(pattern, RegexOptions.None, MatchTimeout);
}
