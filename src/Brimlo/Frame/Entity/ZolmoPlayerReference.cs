using System;
using Engine;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>A stored tween player whose controls do nothing while the player is missing or destroyed, so effects can be wired optionally.</summary>
[Serializable]
public class ZolmoPlayerReference : CustomTypeReference<ZolmoPlayer>
{
    public ZolmoPlayerReference()
    {
    }

    public ZolmoPlayerReference(ZolmoPlayer? player)
        : base(player)
    {
    }

    public static implicit operator ZolmoPlayerReference(ZolmoPlayer? player) => new(player);

    public void Play()
    {
        if (!IsEmpty)
        {
            Value!.Play();
        }
    }

    public void Pause()
    {
        if (!IsEmpty)
        {
            Value!.Pause();
        }
    }

    public void Stop()
    {
        if (!IsEmpty)
        {
            Value!.Stop();
        }
    }
}
