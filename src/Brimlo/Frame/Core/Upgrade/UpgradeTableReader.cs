using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Reads the text of a configuration table into rows. Lines are split at line feeds and trimmed (so a
/// carriage return goes too); blank lines are skipped. Line 0, when not blank, is the header: field
/// names of the row class, one per column. Every later line is a row whose cells are split at every
/// comma, untrimmed, without quoting.
/// </summary>
/// <remarks>
/// A table is expected to be well formed; what is not is reported as a warning that names the table,
/// the line and the field, and the load goes on: a header name that is no public field (or a field of a
/// type no cell can fill) drops its column, a missing cell leaves the field at its default, a cell that
/// does not read leaves its rule's fallback.
/// </remarks>
internal static class UpgradeTableReader
{
    internal static List<UpgradeData> Read(Type rowType, string text, string tableName)
    {
        string[] lines = text.Split('\n');
        FieldInfo?[] columns = lines.Length > 0 ? ReadHeader(rowType, lines[0].Trim(), tableName) : Array.Empty<FieldInfo?>();
        var rows = new List<UpgradeData>();
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var row = (UpgradeData)Activator.CreateInstance(rowType)!;
            string[] cells = line.Split(',');
            for (int k = 0; k < columns.Length; k++)
            {
                FieldInfo? field = columns[k];
                if (field is null)
                {
                    continue;
                }

                if (k >= cells.Length)
                {
                    Log.Warning(Where(tableName, i, field) + "the line has no cell for this column; the field keeps its default.");
                    break;
                }

                object? value = ValueConvertor.Convert(cells[k], field.FieldType, out string? problem);
                if (problem is not null)
                {
                    Log.Warning(Where(tableName, i, field) + problem + ".");
                }

                field.SetValue(row, value);
            }

            rows.Add(row);
        }

        return rows;
    }

    private static FieldInfo?[] ReadHeader(Type rowType, string header, string tableName)
    {
        if (header.Length == 0)
        {
            return Array.Empty<FieldInfo?>();
        }

        string[] names = header.Split(',');
        var columns = new FieldInfo?[names.Length];
        for (int k = 0; k < names.Length; k++)
        {
            FieldInfo? field = rowType.GetField(names[k], BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
            {
                Log.Warning("The table " + tableName + " names the column \"" + names[k] + "\", which is no public field of " + rowType.Name + "; its cells are ignored.");
            }
            else if (!ValueConvertor.CanConvert(field.FieldType))
            {
                Log.Warning("The table " + tableName + " names the column \"" + names[k] + "\", whose type " + field.FieldType.Name + " no cell can fill; its cells are ignored.");
                field = null;
            }
            else if (field.IsInitOnly)
            {
                Log.Warning("The table " + tableName + " names the column \"" + names[k] + "\", a read-only field of " + rowType.Name + "; its cells are ignored.");
                field = null;
            }

            columns[k] = field;
        }

        return columns;
    }

    private static string Where(string tableName, int line, FieldInfo field) =>
        "The table " + tableName + ", line " + (line + 1) + ", field " + field.Name + ": ";
}
