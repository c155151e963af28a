namespace Quv.Frame;

/// <summary>
/// A UI element (typically an invisible panel over the view) that hands its pointer presses and
/// releases to a <see cref="SceneScrollList"/>. It needs a graphic that takes pointer hits; the release
/// reaches it wherever the pointer is let go.
/// </summary>
public class UISceneScrollList : UIBase
{
    public SceneScrollList? ScrollList;

    protected override void OnCreated()
    {
        base.OnCreated();
        UIListener.onDown += (_, _) => OnDown();
        UIListener.onUp += (_, _) => OnUp();
    }

    public virtual void OnDown() => ScrollList?.OnMouseDown();

    public virtual void OnUp() => ScrollList?.OnMouseUp();
}
