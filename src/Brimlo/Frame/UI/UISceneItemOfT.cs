namespace Quv.Frame;

/// <summary>A scene item that follows only entities of class <typeparamref name="T"/>; another entity leaves it without a target.</summary>
public class UISceneItem<T> : UISceneItem
    where T : GameEntity
{
    public T? TargetGeneric => Target as T;

    public override void Show(GameEntity? target, params object[] args)
    {
        base.Show(args);
        Target = target as T;
    }
}
