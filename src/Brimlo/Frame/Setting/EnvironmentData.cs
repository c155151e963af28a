using System;
using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>One environment of the template: sky, fog, background and road.</summary>
[Serializable]
public class EnvironmentData
{
    public Material? Skybox;
    public Color FogColor;
    public SceneObject? Background;
    public Material? RoadMat;
}
