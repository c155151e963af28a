using System;
using System.Text;
using Engine;

namespace Quv.Data.Json;

/// <summary>
/// The forgiving front of the mapper: errors are logged and the caller's default comes back, so
/// reading saved data never fails on bad content. Also two text-level layouts of JSON text.
/// </summary>
public static class JsonUtil
{
    public static string? ToJson<T>(T obj, bool format = false, string? defaultJson = null)
    {
        try
        {
            string json = JsonMapper.ToJson(obj!, false);
            return format ? Format(json) : json;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return defaultJson;
        }
    }

    public static T? ToObject<T>(string jsonString, T? defaultObj = default)
    {
        try
        {
            return JsonMapper.ToObject<T>(jsonString);
        }
        catch (Exception error)
        {
            Log.Error(error + "\n<color=white>" + jsonString + "</color>");
            return defaultObj;
        }
    }

    public static object? ToObject(Type type, string jsonString, object? defaultObj = null)
    {
        try
        {
            return JsonMapper.ToObject(type, jsonString);
        }
        catch (Exception error)
        {
            Log.Error(error + "\n<color=white>" + jsonString + "</color>");
            return defaultObj;
        }
    }

    /// <summary>
    /// Lays the text out for people: every object member starts a line one TAB deeper than its
    /// object, a closing brace of a non-empty object goes on its own line, arrays stay on one line
    /// unless they hold objects. Only white space outside strings is inserted, so the result is the
    /// same JSON; the text is not checked.
    /// </summary>
    public static string Format(string jsonString)
    {
        ArgumentNullException.ThrowIfNull(jsonString);
        var result = new StringBuilder(jsonString.Length + (jsonString.Length / 4));
        int indent = 0;
        bool inString = false;
        for (int i = 0; i < jsonString.Length; i++)
        {
            char c = jsonString[i];
            if (c == '"' && !IsEscaped(jsonString, i))
            {
                inString = !inString;
                if (inString && i > 0)
                {
                    char before = jsonString[i - 1];
                    if (before == '{')
                    {
                        indent++;
                        result.Append('\n').Append('\t', indent);
                    }
                    else if (before == ',')
                    {
                        result.Append('\n').Append('\t', indent);
                    }
                }
            }
            else if (c == '}' && !inString && indent > 0)
            {
                indent--;
                result.Append('\n').Append('\t', indent);
            }

            result.Append(c);
        }

        return result.ToString();
    }

    /// <summary>The text without line feeds, spaces, TABs and carriage returns outside strings.</summary>
    public static string MergeOneLine(string jsonString)
    {
        ArgumentNullException.ThrowIfNull(jsonString);
        var result = new StringBuilder(jsonString.Length);
        bool inString = false;
        for (int i = 0; i < jsonString.Length; i++)
        {
            char c = jsonString[i];
            if (c == '"' && !IsEscaped(jsonString, i))
            {
                inString = !inString;
            }
            else if (!inString && (c == '\n' || c == ' ' || c == '\t' || c == '\r'))
            {
                continue;
            }

            result.Append(c);
        }

        return result.ToString();
    }

    // A quote is escaped when an odd number of backslashes stands directly before it.
    private static bool IsEscaped(string text, int quote)
    {
        int backslashes = 0;
        for (int i = quote - 1; i >= 0 && text[i] == '\\'; i--)
        {
            backslashes++;
        }

        return (backslashes & 1) == 1;
    }
}
