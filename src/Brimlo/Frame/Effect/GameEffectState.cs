/*
 * Tells idle from playing; a field left at its default reads None.
 */
namespace Quv.Frame;

public enum GameEffectState
{
    None = 0,
    Playing = 1,
}
