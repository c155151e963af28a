namespace Engine;

/// <summary>How a layer combines with the layers below it.</summary>
public enum AnimatorLayerBlendingMode
{
    /// <summary>The layer's pose covers the one below by the layer's weight.</summary>
    Override,

    /// <summary>Accepted in controller files; blends as <see cref="Override"/>.</summary>
    Additive,
}
