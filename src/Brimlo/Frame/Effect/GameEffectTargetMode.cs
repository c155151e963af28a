namespace Quv.Frame;

/// <summary>Which party of an effect an entry acts on: the entity that plays it, or the other one.</summary>
public enum GameEffectTargetMode
{
    Self = 0,
    Other = 1,
}
