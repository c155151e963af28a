using System;

namespace Engine.Physics;

/// <summary>
/// How a contact mixes the two surfaces' friction or bounciness (3D and 2D alike): the rule of the
/// side whose rule ranks higher (maximum, multiply, minimum, average) applies.
/// </summary>
internal static class SurfaceCombine
{
    public static float Combine(float a, float b, PhysicMaterialCombine ruleA, PhysicMaterialCombine ruleB)
    {
        PhysicMaterialCombine rule = Priority(ruleA) >= Priority(ruleB) ? ruleA : ruleB;
        return rule switch
        {
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    private static int Priority(PhysicMaterialCombine rule) => rule switch
    {
        PhysicMaterialCombine.Maximum => 3,
        PhysicMaterialCombine.Multiply => 2,
        PhysicMaterialCombine.Minimum => 1,
        _ => 0,
    };
}
