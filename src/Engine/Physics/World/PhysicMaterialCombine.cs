namespace Engine.Physics;

/// <summary>How the friction or bounciness of two touching materials are combined.</summary>
public enum PhysicMaterialCombine
{
    /// <summary>The mean of the two values; the lowest priority.</summary>
    Average = 0,
    /// <summary>The smaller value; wins over average.</summary>
    Minimum = 2,
    /// <summary>The product of the two values; wins over minimum and average.</summary>
    Multiply = 1,
    /// <summary>The larger value; wins over every other rule.</summary>
    Maximum = 3,
}
