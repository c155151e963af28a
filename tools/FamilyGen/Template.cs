/*
 * Parses a template's whole-line directives into a tree of nodes when it is constructed, then
 * walks that tree once per set of facts to collect output lines. Holes and pieces inside a line
 * are only read during that walk, so a mistake in one surfaces when its line is rendered, not when
 * the template loads. A scope carries the current facts and item position down the walk, and a
 * last pass tidies the blank lines. Rendering leaves the parsed state unchanged, so one instance
 * serves many members.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// A source file with holes, rendered once per member of a family. Kept deliberately small, so that a
/// template still reads as the C# it writes:
/// <list type="bullet">
/// <item><c>$Name$</c> is the member's text <c>Name</c>; inside a repeated part <c>$index$</c> is the item's position from 0.</item>
/// <item>A line <c>@if Flag</c> (or <c>@if !Flag</c>), <c>@else</c>, <c>@end</c> keeps or drops whole lines; <c>@each List</c> ... <c>@end</c> repeats them per item.</item>
/// <item>Within a line, <c>$[if Flag|text]$</c> keeps a piece and <c>$[each List|separator|piece]$</c> repeats one, joined by the separator.</item>
/// <item>The first line <c>@flags A B</c> names every flag the template reads; using or setting any other is an error, so a misspelt flag cannot silently read as off.</item>
/// </list>
/// Blank lines that the dropped parts leave after an opening brace, before a closing one or next to
/// each other are removed, as the code style wants, and every line loses its trailing spaces.
/// </summary>
public sealed class Template
{
    private readonly string _name;
    private readonly HashSet<string> _flags;
    private readonly List<Node> _nodes;

    public Template(string name, string text)
    {
        _name = name;
        // Line ends are unified first, so a template checked out with CRLF yields the same nodes
        // and the same LF output.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        int first = 0;
        _flags = new HashSet<string>(StringComparer.Ordinal);
        if (lines.Length > 0 && lines[0].StartsWith("@flags", StringComparison.Ordinal))
        {
            foreach (string flag in lines[0].Substring("@flags".Length).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                _flags.Add(flag);
            }

            first = 1;
        }

        int at = first;
        _nodes = Parse(lines, ref at, topLevel: true);
    }

    /// <summary>Loads a template that the tool carries as a resource.</summary>
    public static Template Load(string name)
    {
        // The resource is looked up by its exact name; the lookup gives null when there is none,
        // which is turned into an error naming the template.
        Assembly assembly = typeof(Template).Assembly;
        using Stream stream = assembly.GetManifestResourceStream(name) ?? throw new InvalidOperationException("No template " + name + " in " + assembly.GetName().Name + ".");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return new Template(name, reader.ReadToEnd());
    }

    /// <summary>One file per member, named after the member's text <c>Name</c>, in <paramref name="folder"/> (ending in /).</summary>
    public IEnumerable<GeneratedFile> Files(string folder, IEnumerable<Facts> members)
    {
        // This is an iterator: a member is rendered, and its errors thrown, only when the caller
        // reaches it.
        foreach (Facts member in members)
        {
            string name = member.TryText("Name", out string found) ? found : throw new InvalidOperationException(_name + ": a member without a Name.");
            yield return new GeneratedFile(folder + name + ".cs", Render(member));
        }
    }

    /// <summary>The file for one member: LF line ends, one final line end.</summary>
    public string Render(Facts facts)
    {
        // Covers the member's own flags only; list items are checked as the walk reaches them.
        CheckFlagsAreDeclared(facts);
        var lines = new List<string>();
        Render(_nodes, new Scope(facts, null), lines);
        return Tidy(lines);
    }

    /// <summary>
    /// Works in one pass, comparing each line with the last one kept. For "a;", "", "", "}" the
    /// first blank is kept, the second is dropped because a blank precedes it, and the brace then
    /// removes the first, leaving "a;" and "}".
    /// </summary>
    private static string Tidy(List<string> lines)
    {
        var kept = new List<string>(lines.Count);
        foreach (string raw in lines)
        {
            string line = raw.TrimEnd();
            bool blank = line.Length == 0;
            string previous = kept.Count > 0 ? kept[^1] : string.Empty;
            if (blank && (kept.Count == 0 || previous.Length == 0 || previous.EndsWith('{')))
            {
                continue;
            }

            // One removal is enough, since two blanks in a row are never kept. The count test
            // matters because previous is also empty when nothing has been kept yet.
            if (line.TrimStart().StartsWith('}') && previous.Length == 0 && kept.Count > 0)
            {
                kept.RemoveAt(kept.Count - 1);
            }

            kept.Add(line);
        }

        // Trailing blanks go before the join, so the text ends in exactly one line end.
        while (kept.Count > 0 && kept[^1].Length == 0)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return string.Join("\n", kept) + "\n";
    }

    private void CheckFlagsAreDeclared(Facts facts)
    {
        foreach (string flag in facts.OwnFlags)
        {
            if (!_flags.Contains(flag))
            {
                throw new InvalidOperationException(_name + " does not read the flag " + flag + " that its facts set; declare it on the @flags line or drop it from the table.");
            }
        }
    }

    private List<Node> Parse(string[] lines, ref int at, bool topLevel)
    {
        var nodes = new List<Node>();
        while (at < lines.Length)
        {
            string line = lines[at];
            string directive = line.TrimStart();
            // Line numbers in nodes and errors count from 1.
            int number = at + 1;
            at++;
            if (directive.StartsWith("@if ", StringComparison.Ordinal))
            {
                string flag = directive.Substring(4).Trim();
                bool negated = flag.StartsWith('!');
                flag = negated ? flag.Substring(1) : flag;
                RequireDeclared(flag, number);
                List<Node> then = Parse(lines, ref at, topLevel: false);
                List<Node> otherwise = new();
                if (lines[at - 1].TrimStart() == "@else")
                {
                    otherwise = Parse(lines, ref at, topLevel: false);
                    if (lines[at - 1].TrimStart() == "@else")
                    {
                        // Here at is already one past the offending line, which makes it that
                        // line's number counted from 1.
                        throw Error(at, "a second @else");
                    }
                }

                nodes.Add(new Node(NodeKind.If, flag, negated, then, otherwise, number));
            }
            else if (directive.StartsWith("@each ", StringComparison.Ordinal))
            {
                string list = directive.Substring(6).Trim();
                List<Node> body = Parse(lines, ref at, topLevel: false);
                if (lines[at - 1].TrimStart() != "@end")
                {
                    throw Error(at, "@else inside @each " + list);
                }

                nodes.Add(new Node(NodeKind.Each, list, false, body, new List<Node>(), number));
            }
            else if (directive == "@end" || directive == "@else")
            {
                if (topLevel)
                {
                    throw Error(number, directive + " without an open @if or @each");
                }

                // The closing directive has been consumed but gets no node; the caller decides
                // whether it fits.
                return nodes;
            }
            else if (directive.StartsWith('@'))
            {
                throw Error(number, "unknown directive " + directive);
            }
            else
            {
                nodes.Add(new Node(NodeKind.Line, line, false, new List<Node>(), new List<Node>(), number));
            }
        }

        if (!topLevel)
        {
            throw Error(lines.Length, "an @if or @each is never closed with @end");
        }

        return nodes;
    }

    private void Render(List<Node> nodes, Scope scope, List<string> output)
    {
        foreach (Node node in nodes)
        {
            switch (node.Kind)
            {
                case NodeKind.Line:
                    output.Add(Expand(node.Text, scope, node.Number));
                    break;
                case NodeKind.If:
                    Render(scope.Facts.HasFlag(node.Text) != node.Negated ? node.Then : node.Otherwise, scope, output);
                    break;
                default:
                    IReadOnlyList<Facts> items = List(scope, node.Text, node.Number);
                    for (int i = 0; i < items.Count; i++)
                    {
                        CheckFlagsAreDeclared(items[i]);
                        // The new scope replaces the outer one, so in nested repeats $index$ is
                        // the innermost position, while texts, flags and lists still fall back to
                        // the parents of the item.
                        Render(node.Then, new Scope(items[i], i), output);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Every $ opens a hole and there is no escape, so a template line cannot hold a literal dollar
    /// sign. Inserted values are not expanded again and may contain one.
    /// </summary>
    private string Expand(string text, Scope scope, int number)
    {
        var result = new StringBuilder(text.Length);
        int at = 0;
        while (at < text.Length)
        {
            int dollar = text.IndexOf('$', at);
            if (dollar < 0)
            {
                result.Append(text, at, text.Length - at);
                break;
            }

            result.Append(text, at, dollar - at);
            if (dollar + 1 < text.Length && text[dollar + 1] == '[')
            {
                // The first ]$ ends the piece, so one piece cannot contain another; plain $Name$
                // holes inside it are fine.
                int close = text.IndexOf("]$", dollar + 2, StringComparison.Ordinal);
                if (close < 0)
                {
                    throw Error(number, "a $[ without its ]$");
                }

                result.Append(Piece(text.Substring(dollar + 2, close - dollar - 2), scope, number));
                at = close + 2;
            }
            else
            {
                int end = text.IndexOf('$', dollar + 1);
                if (end < 0)
                {
                    throw Error(number, "a $ without its closing $");
                }

                result.Append(Lookup(text.Substring(dollar + 1, end - dollar - 1), scope, number));
                at = end + 1;
            }
        }

        return result.ToString();
    }

    private string Piece(string piece, Scope scope, int number)
    {
        if (piece.StartsWith("if ", StringComparison.Ordinal))
        {
            // The limit of 2 leaves later bars in the text, so a piece may contain an || operator.
            string[] parts = piece.Substring(3).Split('|', 2);
            if (parts.Length != 2)
            {
                throw Error(number, "$[if Flag|text]$ wants a flag and a text");
            }

            string flag = parts[0].Trim();
            bool negated = flag.StartsWith('!');
            flag = negated ? flag.Substring(1) : flag;
            RequireDeclared(flag, number);
            return scope.Facts.HasFlag(flag) != negated ? Expand(parts[1], scope, number) : string.Empty;
        }

        if (piece.StartsWith("each ", StringComparison.Ordinal))
        {
            // The separator keeps its spaces but cannot contain a bar. With items whose c is x and
            // y, "each Components|, |$c$" gives "x, y".
            string[] parts = piece.Substring(5).Split('|', 3);
            if (parts.Length != 3)
            {
                throw Error(number, "$[each List|separator|piece]$ wants a list, a separator and a piece");
            }

            IReadOnlyList<Facts> items = List(scope, parts[0].Trim(), number);
            return string.Join(parts[1], items.Select((item, i) => Expand(parts[2], new Scope(item, i), number)));
        }

        throw Error(number, "unknown piece $[" + piece + "]$");
    }

    private string Lookup(string name, Scope scope, int number)
    {
        // Outside a repeat there is no index, and the name is looked up among the texts like any
        // other.
        if (name == "index" && scope.Index is int index)
        {
            return index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return scope.Facts.TryText(name, out string value) ? value : throw Error(number, "no text $" + name + "$ in the facts");
    }

    private IReadOnlyList<Facts> List(Scope scope, string name, int number) =>
        scope.Facts.TryList(name, out IReadOnlyList<Facts> items) ? items : throw Error(number, "no list " + name + " in the facts");

    private void RequireDeclared(string flag, int number)
    {
        if (!_flags.Contains(flag))
        {
            throw Error(number, "the flag " + flag + " is not on the @flags line");
        }
    }

    private InvalidOperationException Error(int line, string what) => new(_name + " line " + line + ": " + what + ".");

    private enum NodeKind
    {
        Line,
        If,
        Each,
    }

    private sealed record Node(NodeKind Kind, string Text, bool Negated, List<Node> Then, List<Node> Otherwise, int Number);

    private readonly record struct Scope(Facts Facts, int? Index);
}
