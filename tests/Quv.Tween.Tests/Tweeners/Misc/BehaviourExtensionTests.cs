/*
 * Looks up tween players and their animations from a behaviour, on its own scene object or among
 * its children. Lookups take no filter, an identifier or a predicate; the single forms return the
 * first match or null, and the plural forms return every match or an empty result. The tests add
 * players with known identifiers and compare object references, so an equal but different player
 * would not pass.
 */
using System;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Misc;

public class BehaviourExtensionTests : TweenTestBase
{
    private static ZolmoPlayer AddPlayer(SceneObject owner, string? identifier)
    {
        ZolmoPlayer player = owner.AddComponent<ZolmoPlayer>();
        player.Animation.Identifier = identifier;
        return player;
    }

    [Fact]
    public void Lookups_ByIdentifier_ExactTextAndAbsentMatchesAbsent()
    {
        var owner = new SceneObject("Owner");
        FrameProbe probe = owner.AddComponent<FrameProbe>();
        ZolmoPlayer named = AddPlayer(owner, "Show");
        ZolmoPlayer unnamed = AddPlayer(owner, null);
        // The identifier is switched off here, yet the player is still found by it below: the
        // lookup compares the text and does not consult this flag.
        named.Animation.EnableIdentifier = false;

        // Without a filter the first player added wins. With text the match is exact, so a
        // different letter case finds nothing.
        Assert.Same(named, probe.GetTweenAnimation());
        Assert.Same(named, probe.GetTweenAnimation("Show"));
        Assert.Null(probe.GetTweenAnimation("show"));
        // The cast selects the identifier overload over the predicate one. A null identifier is a
        // real filter that matches the player whose identifier is null, not a request for any
        // player.
        Assert.Same(unnamed, probe.GetTweenAnimation((string?)null));
        Assert.Same(unnamed.Animation, probe.GetTweenData((string?)null));
        // A null predicate filters nothing out, and the players come in the order they were added.
        Assert.Equal(new[] { named, unnamed }, probe.GetTweenAnimations((Predicate<ZolmoPlayer>?)null));
        Assert.Equal(new[] { named.Animation }, probe.GetTweenDatas("Show"));
        Assert.Equal(new[] { unnamed.Animation }, probe.GetTweenDatas(animation => animation.Identifier == null));
        // Two calls give separate collections, so a caller that changes one does not affect the
        // next lookup.
        Assert.NotSame(probe.GetTweenAnimations(), probe.GetTweenAnimations());
    }

    [Fact]
    public void Lookups_WithoutPlayers_GiveNoneOrEmpty()
    {
        FrameProbe probe = FrameProbe.Create();
        Assert.Null(probe.GetTweenData());
        Assert.Null(probe.GetTweenAnimation("x"));
        Assert.Empty(probe.GetTweenAnimations());
        Assert.Empty(probe.GetTweenDatasInChildren());
    }

    [Fact]
    public void InChildren_SearchesActiveDescendants()
    {
        var owner = new SceneObject("Owner");
        FrameProbe probe = owner.AddComponent<FrameProbe>();
        var active = new SceneObject("Active");
        active.Transform.SetParent(owner.Transform, false);
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(owner.Transform, false);
        ZolmoPlayer found = AddPlayer(active, "A");
        AddPlayer(hidden, "A");
        // Both children carry the identifier A, so only the inactive state can keep this one out
        // of the results.
        hidden.SetActive(false);

        // The plain lookup stays on the owner's own object, which has no player; only the
        // InChildren form goes down to the descendants.
        Assert.Null(probe.GetTweenAnimation());
        Assert.Same(found, probe.GetTweenAnimationInChildren("A"));
        Assert.Equal(new[] { found }, probe.GetTweenAnimationsInChildren("A"));
        Assert.Same(found.Animation, probe.GetTweenDataInChildren());
    }
}
