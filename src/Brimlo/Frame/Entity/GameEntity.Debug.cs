using System;
using System.Text;
using Engine;
using Quv.UI.Markup;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>The colours of the items of a multi-item log line, in turn from the first on every call.</summary>
    public static readonly Color[] LogTextColor =
    {
        new(1f, 0.25f, 0.25f, 1f),
        new(1f, 0.6f, 0.3f, 1f),
        new(1f, 0.9f, 0.3f, 1f),
        new(0.3f, 1f, 0.4f, 1f),
        new(0.3f, 1f, 1f, 1f),
        new(0.1f, 0.6f, 1f, 1f),
        new(0.3f, 0.4f, 1f, 1f),
        new(1f, 0.3f, 0.8f, 1f),
        new(1f, 0.6f, 1f, 1f),
    };

    /// <summary>"[" + the object's name + "]\t".</summary>
    public virtual string LogPrefix => "[" + SceneObject.Name + "]\t";

    public virtual Color LogColor => new(1f, 1f, 1f, 1f);

    public virtual Color WarningColor => new(1f, 0.92156863f, 0.015686275f, 1f);

    public virtual Color ErrorColor => new(1f, 0f, 0f, 1f);

    public void Log(string text) => Log(true, text);

    public void Log(bool condition, string text)
    {
        if (condition)
        {
            Engine.Log.Info(Colored(LogPrefix, LogColor) + text, this);
        }
    }

    /// <summary>One line of the items' texts ("NULL" for none), each in the next colour of <see cref="LogTextColor"/>, separated by blanks.</summary>
    public void Log(params object?[] items) => Log(true, FormatItems(items));

    public void Warning(string text) => Warning(true, text);

    public void Warning(bool condition, string text)
    {
        if (condition)
        {
            Engine.Log.Warning(Colored(LogPrefix, WarningColor) + text, this);
        }
    }

    public void Error(string text) => Error(true, text);

    public void Error(bool condition, string text)
    {
        if (condition)
        {
            Engine.Log.Error(Colored(LogPrefix, ErrorColor) + text, this);
        }
    }

    /// <summary>The text of a multi-item log line.</summary>
    public static string FormatItems(object?[] items)
    {
        var text = new StringBuilder();
        for (int i = 0; i < items.Length; i++)
        {
            if (i > 0)
            {
                text.Append(' ');
            }

            text.Append(Colored(items[i] is null ? "NULL" : Convert.ToString(items[i], System.Globalization.CultureInfo.InvariantCulture), LogTextColor[i % LogTextColor.Length]));
        }

        return text.ToString();
    }

    /// <summary>The text in a rich-text colour tag.</summary>
    public static string Colored(string? text, Color color) => text.ToMarkup(new System.Numerics.Vector4(color.R, color.G, color.B, color.A));
}
