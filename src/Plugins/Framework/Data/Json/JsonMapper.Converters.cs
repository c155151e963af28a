/*
 * Fills the mapper's static base tables with conversions for types that need their own JSON form.
 * Exporters are keyed by the value's type alone, importers first by the type of the value read
 * from JSON and then by the target type. The engine's value types come from EngineValueFormats,
 * which gets the two register methods as callbacks. A type written in one form needs an importer
 * for the token type that this form reads back as.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Quv.Data.Json;

public partial class JsonMapper
{
    /// <summary>
    /// The indexer replaces an earlier entry for the same type, so the last registration wins.
    /// </summary>
    private static void RegisterExporter(Type type, ExporterFunc exporter) => BaseExportersTable[type] = exporter;

    /// <summary>
    /// Creates the inner table on the first importer for a JSON type; a repeated pair of types
    /// replaces the earlier importer.
    /// </summary>
    private static void RegisterImporter(Type jsonType, Type valueType, ImporterFunc importer)
    {
        if (!BaseImportersTable.TryGetValue(jsonType, out Dictionary<Type, ImporterFunc>? inner))
        {
            inner = new Dictionary<Type, ImporterFunc>();
            BaseImportersTable[jsonType] = inner;
        }

        inner[valueType] = importer;
    }

    private static void RegisterBaseExporters()
    {
        // The double cast is needed because a boxed byte can only be unboxed as byte; widening to
        // int comes after.
        RegisterExporter(typeof(byte), (obj, writer) => writer.Write((int)(byte)obj));
        RegisterExporter(typeof(sbyte), (obj, writer) => writer.Write((int)(sbyte)obj));
        RegisterExporter(typeof(short), (obj, writer) => writer.Write((int)(short)obj));
        RegisterExporter(typeof(ushort), (obj, writer) => writer.Write((int)(ushort)obj));
        // Widened to ulong because a uint above 2147483647 does not fit in an int.
        RegisterExporter(typeof(uint), (obj, writer) => writer.Write((ulong)(uint)obj));
        RegisterExporter(typeof(ulong), (obj, writer) => writer.Write((ulong)obj));
        RegisterExporter(typeof(char), (obj, writer) => writer.Write(((char)obj).ToString()));
        // The importer parses with the same DatetimeFormat, so changing it affects how existing
        // text is read.
        RegisterExporter(typeof(DateTime), (obj, writer) => writer.Write(((DateTime)obj).ToString("G", DatetimeFormat)));
        RegisterExporter(typeof(decimal), (obj, writer) => writer.Write((decimal)obj));
        RegisterExporter(typeof(Guid), (obj, writer) => writer.Write(((Guid)obj).ToString()));
        RegisterExporter(typeof(Texture2D), (obj, writer) => writer.Write(TextureJsonCodec.Encode((Texture2D)obj)));
        EngineValueFormats.RegisterExporters(RegisterExporter);
    }

    private static void RegisterBaseImporters()
    {
        // The checked casts make an out-of-range number throw OverflowException instead of
        // wrapping: 300 for a byte would otherwise become 44, and -1 for a ulong its largest
        // value.
        RegisterImporter(typeof(int), typeof(byte), input => checked((byte)(int)input));
        RegisterImporter(typeof(int), typeof(sbyte), input => checked((sbyte)(int)input));
        RegisterImporter(typeof(int), typeof(short), input => checked((short)(int)input));
        RegisterImporter(typeof(int), typeof(ushort), input => checked((ushort)(int)input));
        RegisterImporter(typeof(int), typeof(uint), input => checked((uint)(int)input));
        RegisterImporter(typeof(int), typeof(ulong), input => checked((ulong)(int)input));
        RegisterImporter(typeof(int), typeof(long), input => (long)(int)input);
        RegisterImporter(typeof(int), typeof(float), input => (float)(int)input);
        RegisterImporter(typeof(int), typeof(double), input => (double)(int)input);
        RegisterImporter(typeof(double), typeof(decimal), input => (decimal)(double)input);
        // Covers uint values too large for an int token, such as 3000000000, which arrive as long.
        RegisterImporter(typeof(long), typeof(uint), input => checked((uint)(long)input));

        // Fractional members of every width accept every fractional token (doubles and decimals
        // from the original text, above), so that no record with a fraction fails to read.
        RegisterImporter(typeof(double), typeof(float), input => (float)(double)input);
        // Widening keeps the float's exact binary value, so 0.1 read as a float becomes about
        // 0.10000000149 as a double.
        RegisterImporter(typeof(float), typeof(double), input => (double)(float)input);
        RegisterImporter(typeof(float), typeof(decimal), input => (decimal)(float)input);

        // Throws FormatException unless the string holds exactly one character.
        RegisterImporter(typeof(string), typeof(char), input => char.Parse((string)input));
        RegisterImporter(typeof(string), typeof(DateTime), input => DateTime.Parse((string)input, DatetimeFormat));
        RegisterImporter(typeof(string), typeof(Guid), input => Guid.Parse((string)input));
        RegisterImporter(typeof(string), typeof(Texture2D), input => TextureJsonCodec.Decode((string)input));
        // The lambda fixes the JSON side to string, since EngineValueFormats passes only the
        // target type and the importer.
        EngineValueFormats.RegisterImporters((valueType, importer) => RegisterImporter(typeof(string), valueType, importer));
    }
}
