using Engine;
using Engine.UI;

namespace Quv.Particle;

/// <summary>The carrier template "ParticleSpawner": one object with a rect transform (so it can stand under UI parents too) and a <see cref="ParticleSpawner"/> with its defaults.</summary>
internal static class ParticleSpawnerTemplate
{
    [ResourceBuilder(ParticleSpawner.TemplatePath)]
    public static SceneObject Build() => Template.Create("ParticleSpawner", typeof(RectTransform), static root => root.AddComponent<ParticleSpawner>());
}
