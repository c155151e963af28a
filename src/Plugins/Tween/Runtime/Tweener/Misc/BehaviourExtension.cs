/*
 * Looks up tween players from any script component, and offers each lookup in two shapes: the
 * player itself, or the animation it holds. Single lookups return the first match or null, while
 * list lookups return an empty list when nothing matches. The list forms without an argument or
 * with an identifier forward to the predicate form, which does the search. The identifier forms
 * all compare through SameIdentifier. No result is stored, so each call searches the scene object
 * again.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Finds player components and their animations on a script component's scene object (the plain
/// forms) or on it and its active descendants (the InChildren forms), in component order.
/// Identifiers compare as exact text, whatever the animation's identifier switch says; an absent
/// identifier matches only an absent one. Every list is new and belongs to the caller.
/// </summary>
public static class BehaviourExtension
{
    public static ZolmoPlayer? GetTweenAnimation(this ScriptComponent component)
    {
        // The array is in component order, so its first entry is the first player; an empty array
        // gives null.
        ZolmoPlayer[] players = component.SceneObject.GetComponents<ZolmoPlayer>();
        return players.Length > 0 ? players[0] : null;
    }

    /// <summary>
    /// When several players share the identifier, the first one in component order wins. Use
    /// GetTweenAnimations with the same identifier to get them all.
    /// </summary>
    public static ZolmoPlayer? GetTweenAnimation(this ScriptComponent component, string? identifier)
    {
        foreach (ZolmoPlayer player in component.SceneObject.GetComponents<ZolmoPlayer>())
        {
            if (SameIdentifier(player.Animation, identifier))
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>
    /// The cast is needed because a bare null fits both the string and the predicate overload and
    /// would not compile. Callers who pass a literal null must cast it as well.
    /// </summary>
    public static List<ZolmoPlayer> GetTweenAnimations(this ScriptComponent component) => component.GetTweenAnimations((Predicate<ZolmoPlayer>?)null);

    /// <summary>
    /// A null identifier here still filters, keeping only players whose animation has a null
    /// identifier; it is the null predicate that keeps everything.
    /// </summary>
    public static List<ZolmoPlayer> GetTweenAnimations(this ScriptComponent component, string? identifier)
        => component.GetTweenAnimations(player => SameIdentifier(player.Animation, identifier));

    /// <summary>The players for which the predicate holds; an absent predicate keeps every player.</summary>
    public static List<ZolmoPlayer> GetTweenAnimations(this ScriptComponent component, Predicate<ZolmoPlayer>? predicate)
    {
        var result = new List<ZolmoPlayer>();
        foreach (ZolmoPlayer player in component.SceneObject.GetComponents<ZolmoPlayer>())
        {
            // The null test comes first so that an absent predicate is never called.
            if (predicate == null || predicate(player))
            {
                result.Add(player);
            }
        }

        return result;
    }

    /// <summary>
    /// Null means that no player was found, or that the player found holds no animation.
    /// </summary>
    public static TweenAnimation? GetTweenData(this ScriptComponent component) => component.GetTweenAnimation()?.Animation;

    public static TweenAnimation? GetTweenData(this ScriptComponent component, string? identifier) => component.GetTweenAnimation(identifier)?.Animation;

    public static List<TweenAnimation> GetTweenDatas(this ScriptComponent component) => component.GetTweenDatas((Predicate<TweenAnimation>?)null);

    public static List<TweenAnimation> GetTweenDatas(this ScriptComponent component, string? identifier)
        => component.GetTweenDatas(animation => SameIdentifier(animation, identifier));

    /// <summary>The animations for which the predicate holds; an absent predicate keeps every animation.</summary>
    public static List<TweenAnimation> GetTweenDatas(this ScriptComponent component, Predicate<TweenAnimation>? predicate)
    {
        var result = new List<TweenAnimation>();
        foreach (ZolmoPlayer player in component.SceneObject.GetComponents<ZolmoPlayer>())
        {
            // The predicate is given the animation and not its player. To filter on the player, or
            // to get it back, use GetTweenAnimations.
            if (predicate == null || predicate(player.Animation))
            {
                result.Add(player.Animation);
            }
        }

        return result;
    }

    public static ZolmoPlayer? GetTweenAnimationInChildren(this ScriptComponent component)
    {
        // The false argument leaves inactive descendants out of the search; the InChildren methods
        // all pass the same value and must stay alike to agree on what they find.
        ZolmoPlayer[] players = component.SceneObject.GetComponentsInChildren<ZolmoPlayer>(false);
        return players.Length > 0 ? players[0] : null;
    }

    public static ZolmoPlayer? GetTweenAnimationInChildren(this ScriptComponent component, string? identifier)
    {
        // Stops at the first match, so later players are not compared.
        foreach (ZolmoPlayer player in component.SceneObject.GetComponentsInChildren<ZolmoPlayer>(false))
        {
            if (SameIdentifier(player.Animation, identifier))
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>
    /// Cast for the same reason as in GetTweenAnimations: it picks the predicate overload.
    /// </summary>
    public static List<ZolmoPlayer> GetTweenAnimationsInChildren(this ScriptComponent component) => component.GetTweenAnimationsInChildren((Predicate<ZolmoPlayer>?)null);

    public static List<ZolmoPlayer> GetTweenAnimationsInChildren(this ScriptComponent component, string? identifier)
        => component.GetTweenAnimationsInChildren(player => SameIdentifier(player.Animation, identifier));

    /// <summary>The players for which the predicate holds; an absent predicate keeps every player.</summary>
    public static List<ZolmoPlayer> GetTweenAnimationsInChildren(this ScriptComponent component, Predicate<ZolmoPlayer>? predicate)
    {
        var result = new List<ZolmoPlayer>();
        foreach (ZolmoPlayer player in component.SceneObject.GetComponentsInChildren<ZolmoPlayer>(false))
        {
            if (predicate == null || predicate(player))
            {
                result.Add(player);
            }
        }

        return result;
    }

    /// <summary>
    /// The null-conditional access passes on a missing player as a null animation.
    /// </summary>
    public static TweenAnimation? GetTweenDataInChildren(this ScriptComponent component) => component.GetTweenAnimationInChildren()?.Animation;

    public static TweenAnimation? GetTweenDataInChildren(this ScriptComponent component, string? identifier) => component.GetTweenAnimationInChildren(identifier)?.Animation;

    public static List<TweenAnimation> GetTweenDatasInChildren(this ScriptComponent component) => component.GetTweenDatasInChildren((Predicate<TweenAnimation>?)null);

    public static List<TweenAnimation> GetTweenDatasInChildren(this ScriptComponent component, string? identifier)
        => component.GetTweenDatasInChildren(animation => SameIdentifier(animation, identifier));

    /// <summary>The animations for which the predicate holds; an absent predicate keeps every animation.</summary>
    public static List<TweenAnimation> GetTweenDatasInChildren(this ScriptComponent component, Predicate<TweenAnimation>? predicate)
    {
        var result = new List<TweenAnimation>();
        // One entry is added per matching player, so an animation object held by two players would
        // appear twice.
        foreach (ZolmoPlayer player in component.SceneObject.GetComponentsInChildren<ZolmoPlayer>(false))
        {
            if (predicate == null || predicate(player.Animation))
            {
                result.Add(player.Animation);
            }
        }

        return result;
    }

    /// <summary>
    /// Ordinal comparison is case-sensitive and ignores culture: "Open" does not match "open". The
    /// static Equals accepts null on either side, but the animation itself must not be null, since
    /// its Identifier is read first.
    /// </summary>
    private static bool SameIdentifier(TweenAnimation animation, string? identifier) => string.Equals(animation.Identifier, identifier, StringComparison.Ordinal);
}
