/*
 * Decides whether a played GameEffectItem sets its target's Active true or false.
 */
namespace Quv.Frame;

public enum GameEffectItemOperateMode
{
    Enable = 0,
    Disable = 1,
}
