namespace Quv.Analysis;

/// <summary>The kinds of a player account.</summary>
public enum AccountType
{
    Default = 0,
    QQ = 1,
    WeChat = 2,
    Google = 3,
    Other = 4,
}
