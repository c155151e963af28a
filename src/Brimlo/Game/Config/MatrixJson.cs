/*
 * Turns the grids of the configurations into JSON text rows and back, so a designer can see a
 * shape or a board in the settings file. The serializer reaches the two converters through the
 * attributes on the orientation matrices of BlockShapeConfig and on BlockMapConfig.Slot. Both
 * grids are indexed column first, so a text row is the second index, and both readers check row
 * count and row width before they return a grid. The converters keep no state between calls; a
 * Write must produce only tokens that its own Read accepts.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quv.Game;

/// <summary>
/// Reads and writes a 5 x 5 shape matrix drawn as 5 text rows, row j from the top, column i from the
/// left: '#' (or a digit) is a filled cell (value 0, or the digit), '.' an empty one (-1). Nested number
/// arrays ([i][j]) are accepted too. A matrix of any other size names the row or column at fault.
/// </summary>
public sealed class ShapeMatrixJsonConverter : JsonConverter<int[,]>
{
    /// <summary>
    /// Text rows go straight into the matrix, while number arrays are gathered first and copied
    /// once their count is known. The -1 of an empty cell matters to BlockShapeConfig.Init, which
    /// counts values of 0 or more as filled.
    /// </summary>
    public override int[,] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        int size = Brimlo.ShapeSize;
        var matrix = new int[size, size];
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a shape is an array of " + size + " rows");
        }

        int row = 0;
        bool numeric = false;
        var numbers = new List<int[]>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                string text = reader.GetString()!;
                // Tested before the cells are stored, so a sixth row is refused here and does not
                // index past the matrix. Messages count rows from 1.
                if (row >= size || text.Length != size)
                {
                    throw new JsonException("shape row " + (row + 1) + " must be " + size + " characters, in " + size + " rows");
                }

                for (int i = 0; i < size; i++)
                {
                    char c = text[i];
                    // For example, "#.3.." in the first row gives matrix[0, 0] = 0, matrix[1, 0] =
                    // -1 and matrix[2, 0] = 3.
                    matrix[i, row] = c == '.' ? -1 : c == '#' ? 0 : char.IsDigit(c) ? c - '0' : throw new JsonException("shape row " + (row + 1) + " has '" + c + "' (use '#', '.' or a digit)");
                }

                row++;
            }
            else if (reader.TokenType == JsonTokenType.StartArray)
            {
                numeric = true;
                // Deserialize leaves the reader on the inner array's closing bracket, and the
                // loop's next Read steps past it, so that bracket is not taken for the end of the
                // shape.
                numbers.Add(JsonSerializer.Deserialize<int[]>(ref reader, options) ?? Array.Empty<int>());
            }
            else
            {
                throw new JsonException("a shape row is a text or an array of numbers");
            }
        }

        if (numeric)
        {
            if (numbers.Count != size)
            {
                throw new JsonException("a shape has " + size + " columns, not " + numbers.Count);
            }

            for (int i = 0; i < size; i++)
            {
                if (numbers[i].Length != size)
                {
                    throw new JsonException("shape column " + (i + 1) + " must hold " + size + " numbers");
                }

                for (int j = 0; j < size; j++)
                {
                    // Here the outer array is the column, unlike the text form where each entry is
                    // a row: the second number of the first array lands in matrix[0, 1], the left
                    // column's second cell from the top.
                    matrix[i, j] = numbers[i][j];
                }
            }

            return matrix;
        }

        if (row != size)
        {
            throw new JsonException("a shape has " + size + " rows, not " + row);
        }

        return matrix;
    }

    /// <summary>
    /// Writes the text form even for a shape that was read from number arrays.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, int[,] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (int j = 0; j < value.GetLength(1); j++)
        {
            var text = new StringBuilder();
            for (int i = 0; i < value.GetLength(0); i++)
            {
                // One character per cell keeps the row width that Read demands, so values above 9
                // are capped: 12 is written as '9' and reads back as 9.
                text.Append(value[i, j] < 0 ? '.' : value[i, j] == 0 ? '#' : (char)('0' + Math.Min(9, value[i, j])));
            }

            writer.WriteStringValue(text.ToString());
        }

        writer.WriteEndArray();
    }
}

/// <summary>
/// Reads and writes a board of 8 x 8 cells drawn as 8 text rows, row y from the top, each of 8
/// cells separated by blanks: "." an empty cell, a number a block of that colour, a letter after it a
/// collectible ("3b": colour 3 with collectible 1; a lone letter is colour 0 with that collectible).
/// Cell [x, y] knows its x and y. A missing board reads as empty.
/// </summary>
public sealed class BoardJsonConverter : JsonConverter<BlockSlotData[,]>
{
    public override BlockSlotData[,] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        int size = Brimlo.MapSize;
        // Each cell already has its record and position here; ParseCell only sets the indices on
        // it.
        BlockSlotData[,] board = Empty();
        if (reader.TokenType == JsonTokenType.Null)
        {
            return board;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a board is an array of " + size + " rows");
        }

        int y = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.String || y >= size)
            {
                throw new JsonException("a board is " + size + " rows of text");
            }

            // Runs of spaces count as one separator, so columns can be padded to line up when some
            // colours have two digits.
            string[] cells = reader.GetString()!.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != size)
            {
                throw new JsonException("board row " + (y + 1) + " must hold " + size + " cells, not " + cells.Length);
            }

            for (int x = 0; x < size; x++)
            {
                ParseCell(cells[x], board[x, y], y);
            }

            y++;
        }

        if (y != size)
        {
            throw new JsonException("a board has " + size + " rows, not " + y);
        }

        return board;
    }

    public override void Write(Utf8JsonWriter writer, BlockSlotData[,] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (int y = 0; y < value.GetLength(1); y++)
        {
            var row = new StringBuilder();
            for (int x = 0; x < value.GetLength(0); x++)
            {
                BlockSlotData cell = value[x, y];
                if (x > 0)
                {
                    row.Append(' ');
                }

                if (cell is null || cell.IsEmpty)
                {
                    row.Append('.');
                    continue;
                }

                // A negative colour on a cell that is not empty is written as 0, because ParseCell
                // accepts no minus sign.
                row.Append(Math.Max(0, cell.ColorIndex).ToString(CultureInfo.InvariantCulture));
                if (cell.CollectionIndex >= 0)
                {
                    // Collectibles 0 to 25 become 'a' to 'z', the range ParseCell accepts.
                    row.Append((char)('a' + cell.CollectionIndex));
                }
            }

            writer.WriteStringValue(row.ToString());
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Builds a new array with new records on each call, so boards that start from it share no
    /// cells. It also gives BlockMapConfig.Slot its initial value.
    /// </summary>
    internal static BlockSlotData[,] Empty()
    {
        var board = new BlockSlotData[Brimlo.MapSize, Brimlo.MapSize];
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                board[x, y] = new BlockSlotData(x, y);
            }
        }

        return board;
    }

    /// <summary>
    /// Splits a token into leading digits and at most one letter: "12c" stops at end = 2 and gives
    /// colour 12, collectible 2, while "b" stops at 0 and gives colour 0, collectible 1. The row y
    /// serves only the error message.
    /// </summary>
    private static void ParseCell(string token, BlockSlotData cell, int y)
    {
        if (token == ".")
        {
            return;
        }

        int end = 0;
        while (end < token.Length && char.IsDigit(token[end]))
        {
            end++;
        }

        int color = end > 0 ? int.Parse(token.AsSpan(0, end), NumberStyles.None, CultureInfo.InvariantCulture) : 0;
        int collection = -1;
        if (end < token.Length)
        {
            char mark = token[end];
            // The letter must be the last character, so "3bc" is refused, as are "3B" and "-1".
            if (end + 1 != token.Length || mark < 'a' || mark > 'z')
            {
                throw new JsonException("board row " + (y + 1) + " has the cell \"" + token + "\" (use \".\", a colour number and an optional letter)");
            }

            collection = mark - 'a';
        }

        cell.SetIndex(color, collection);
    }
}
