using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Quv.Game;

/// <summary>
/// One shape with up to four orientations, each drawn explicitly by the designer (no rotation is
/// computed). <see cref="Init"/> builds the active matrices and one catalogue entry per matrix.
/// </summary>
[Serializable]
public class BlockShapeConfig : BaseConfig
{
    public int Rank;
    public bool ActiveUp;

    [JsonConverter(typeof(ShapeMatrixJsonConverter))]
    public int[,] ShapeUp = new int[Brimlo.ShapeSize, Brimlo.ShapeSize];
    public bool ActiveDown;

    [JsonConverter(typeof(ShapeMatrixJsonConverter))]
    public int[,] ShapeDown = new int[Brimlo.ShapeSize, Brimlo.ShapeSize];
    public bool ActiveLeft;

    [JsonConverter(typeof(ShapeMatrixJsonConverter))]
    public int[,] ShapeLeft = new int[Brimlo.ShapeSize, Brimlo.ShapeSize];
    public bool ActiveRight;

    [JsonConverter(typeof(ShapeMatrixJsonConverter))]
    public int[,] ShapeRight = new int[Brimlo.ShapeSize, Brimlo.ShapeSize];

    /// <summary>Built: the filled cells of <see cref="ShapeUp"/>, also when Up is not active.</summary>
    [JsonIgnore]
    public int Count;

    [JsonIgnore]
    public List<int[,]> ShapeMatrixList = new();

    [JsonIgnore]
    public List<BlockShapeData> ShapeDataList = new();

    /// <summary>Builds the active matrices (Up, Down, Left, Right) and their catalogue entries.</summary>
    public void Init()
    {
        ShapeMatrixList = new List<int[,]>();
        ShapeDataList = new List<BlockShapeData>();
        AddIfActive(ActiveUp, ShapeUp);
        AddIfActive(ActiveDown, ShapeDown);
        AddIfActive(ActiveLeft, ShapeLeft);
        AddIfActive(ActiveRight, ShapeRight);
        Count = 0;
        foreach (int value in ShapeUp)
        {
            if (value >= 0)
            {
                Count++;
            }
        }

        for (int k = 0; k < ShapeMatrixList.Count; k++)
        {
            ShapeDataList.Add(new BlockShapeData(-1, Rank, k, ShapeMatrixList[k]));
        }
    }

    /// <summary>Editor tool: every orientation becomes an empty matrix.</summary>
    public void Clear()
    {
        ShapeUp = BlockShapeData.EmptyMatrix();
        ShapeDown = BlockShapeData.EmptyMatrix();
        ShapeLeft = BlockShapeData.EmptyMatrix();
        ShapeRight = BlockShapeData.EmptyMatrix();
    }

    private void AddIfActive(bool active, int[,] matrix)
    {
        if (active)
        {
            ShapeMatrixList.Add(matrix);
        }
    }
}
