namespace Engine.UI;

/// <summary>A component that rewrites the mesh of the graphic on its object after every rebuild, while it is active and enabled.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
