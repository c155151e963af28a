using System.Text.Json.Serialization;

namespace Quv.SDK;

/// <summary>
/// One fact of the running game that an ad offer depends on. Conditions keep no state: every
/// <see cref="Check"/> reads the game anew. In a settings file each element names its class in "$type"
/// (written first), for example <c>{ "$type": "LevelLimitCondition", "LevelLimit": 5 }</c>.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(LevelLimitCondition), nameof(LevelLimitCondition))]
[JsonDerivedType(typeof(PlayCountCondition), nameof(PlayCountCondition))]
[JsonDerivedType(typeof(ReviveLimitCondition), nameof(ReviveLimitCondition))]
[JsonDerivedType(typeof(ScoreCondition), nameof(ScoreCondition))]
public abstract class SDKCondition
{
    /// <summary>Whether the condition holds now; throws when there is no game to test (callers wrap it).</summary>
    public abstract bool Check();
}
