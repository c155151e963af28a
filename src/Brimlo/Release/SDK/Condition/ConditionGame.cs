using System;
using Quv.Frame;

namespace Quv.SDK;

/// <summary>What the conditions read beyond the rules model; a missing manager is an error that names the need.</summary>
internal static class ConditionGame
{
    internal static SaveManager Save => SaveManager.Ins ?? throw new InvalidOperationException("An ad condition needs the save manager, and there is none.");
}
