namespace Brimlo.Tools.FamilyGen;

/// <summary>One file the tool writes: its path from the repository root, with / between folders, and its whole text.</summary>
public sealed record GeneratedFile(string Path, string Text);
