/*
 * Names the stages of a touch; ContactDelivery shifts a Begin flag by their value, so their order
 * matters.
 */
namespace Engine.Physics;

internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
