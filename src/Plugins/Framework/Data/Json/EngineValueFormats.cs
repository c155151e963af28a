/*
 * Registers one exporter and one importer for each engine vector, quaternion and color type,
 * through a callback the caller supplies, so this class holds no table of its own. Exporters unbox
 * the value and write a single string, the float types through Join and the integer vectors
 * directly. Importers reverse that with Split and then Single or Integer on each part. Component
 * order is the only link between the two sides, so a change to one registration needs the same
 * change in its counterpart.
 */
using System;
using System.Globalization;
using System.Text;
using Engine;

namespace Quv.Data.Json;

/// <summary>
/// Text forms of the engine's small value types inside JSON: one string of invariant components
/// joined by ",", floats with up to 7 significant digits (negative zero as "0").
/// </summary>
internal static class EngineValueFormats
{
    public static void RegisterExporters(Action<Type, ExporterFunc> register)
    {
        register(typeof(Vector2), (obj, writer) => { var v = (Vector2)obj; writer.Write(Join(v.X, v.Y)); });
        register(typeof(Vector3), (obj, writer) => { var v = (Vector3)obj; writer.Write(Join(v.X, v.Y, v.Z)); });
        register(typeof(Vector4), (obj, writer) => { var v = (Vector4)obj; writer.Write(Join(v.X, v.Y, v.Z, v.W)); });
        register(typeof(Quaternion), (obj, writer) => { var q = (Quaternion)obj; writer.Write(Join(q.X, q.Y, q.Z, q.W)); });
        register(typeof(Color), (obj, writer) => { var c = (Color)obj; writer.Write(Join(c.R, c.G, c.B, c.A)); });
        // Integer vectors bypass Join because its float components keep only seven digits:
        // 123456789 would become "1.234568E+08", which Integer cannot parse.
        register(typeof(Vector2Int), (obj, writer) =>
        {
            var v = (Vector2Int)obj;
            writer.Write(v.X.ToString(CultureInfo.InvariantCulture) + "," + v.Y.ToString(CultureInfo.InvariantCulture));
        });
        register(typeof(Vector3Int), (obj, writer) =>
        {
            var v = (Vector3Int)obj;
            writer.Write(v.X.ToString(CultureInfo.InvariantCulture) + "," + v.Y.ToString(CultureInfo.InvariantCulture) + ","
                + v.Z.ToString(CultureInfo.InvariantCulture));
        });
    }

    /// <summary>
    /// Each importer indexes the parts by position, so too few parts throw
    /// IndexOutOfRangeException, while extra ones are ignored.
    /// </summary>
    public static void RegisterImporters(Action<Type, ImporterFunc> register)
    {
        register(typeof(Vector2), input =>
        {
            string[] p = Split(input);
            return new Vector2(Single(p[0]), Single(p[1]));
        });
        register(typeof(Vector3), input =>
        {
            string[] p = Split(input);
            return new Vector3(Single(p[0]), Single(p[1]), Single(p[2]));
        });
        register(typeof(Vector4), input =>
        {
            string[] p = Split(input);
            return new Vector4(Single(p[0]), Single(p[1]), Single(p[2]), Single(p[3]));
        });
        register(typeof(Quaternion), input =>
        {
            string[] p = Split(input);
            return new Quaternion(Single(p[0]), Single(p[1]), Single(p[2]), Single(p[3]));
        });
        register(typeof(Color), input =>
        {
            string[] p = Split(input);
            return new Color(Single(p[0]), Single(p[1]), Single(p[2]), Single(p[3]));
        });
        register(typeof(Vector2Int), input =>
        {
            string[] p = Split(input);
            return new Vector2Int(Integer(p[0]), Integer(p[1]));
        });
        register(typeof(Vector3Int), input =>
        {
            string[] p = Split(input);
            return new Vector3Int(Integer(p[0]), Integer(p[1]), Integer(p[2]));
        });
    }

    internal static string Join(params float[] components)
    {
        // Eight characters per component is only a starting capacity; the builder grows for longer
        // text.
        var text = new StringBuilder(components.Length * 8);
        for (int i = 0; i < components.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            float c = components[i];
            // The comparison also matches negative zero, which would otherwise print as "-0".
            // Seven digits do not restore every float: 16777216 is written as "1.677722E+07" and
            // reads back as 16777220.
            text.Append(c == 0 ? "0" : c.ToString("G7", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    private static string[] Split(object input) => ((string)input).Split(',');

    /// <summary>
    /// The Float style accepts the exponent form that "G7" can produce, and also spaces around a
    /// part, as in "1, 2".
    /// </summary>
    private static float Single(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// A fraction or exponent throws FormatException, and a number beyond 32 bits throws
    /// OverflowException.
    /// </summary>
    private static int Integer(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
