namespace Quv.Util;

/// <summary>The kinds of file <see cref="FileUtil.FileFormatCheck"/> knows by extension.</summary>
public enum FileType
{
    Picture = 0,
    Code = 1,
    Script = 2,
    Temp = 3,
}
