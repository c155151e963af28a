using System.Collections.Generic;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>Shows the window class named by <see cref="Type"/> over the current one, with <see cref="Args"/> as its arguments.</summary>
public class UIButtonShowUI : UIButton
{
    public TypeReference Type = new();
    public List<string>? Args = new();

    /// <summary>Nothing without arguments or for a class that names no window.</summary>
    public override void OnClickImpl()
    {
        if (Args is null || Type.Type is not { } type || UI is not { } ui)
        {
            return;
        }

        var args = new object[Args.Count];
        for (int i = 0; i < args.Length; i++)
        {
            args[i] = Args[i];
        }

        ui.Show(type, true, args);
    }
}
