namespace Engine.UI;

/// <summary>Base of mesh effects: the graphic on the same object rebuilds when the effect is switched on or off.</summary>
public abstract class BaseMeshEffect : UIBehaviour, IMeshModifier
{
    private Graphic? _graphic;

    /// <summary>The graphic on the same object, or null.</summary>
    protected Graphic? Graphic => _graphic is not null && !_graphic.IsDestroyed ? _graphic : _graphic = SceneObject.GetComponent<Graphic>();

    /// <inheritdoc/>
    public abstract void ModifyMesh(UIMesh mesh);

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        Graphic?.SetVerticesDirty();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Graphic?.SetVerticesDirty();
    }
}
