using System.Text.Json.Serialization;

namespace Engine;

/// <summary>What an <see cref="Animator"/> runs: an asset with clips (see <see cref="AnimatorController"/>).</summary>
public abstract class RuntimeAnimatorController : DataAsset
{
    /// <summary>Every distinct clip the controller plays, in the order its layers and states list them.</summary>
    [JsonIgnore]
    public abstract AnimationClip[] AnimationClips { get; }
}
