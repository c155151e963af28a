namespace Engine.UI;

/// <summary>A component that rewrites the mesh of the graphic on its object after every rebuild, while it is active and enabled.</summary>
public interface IMeshModifier
{
    /// <summary>
    /// Rewrites <paramref name="mesh"/> in place, in the graphic's local space, after the graphic built it;
    /// called only while the modifier is active and enabled, in component order when there are several.
    /// </summary>
    void ModifyMesh(UIMesh mesh);
}
