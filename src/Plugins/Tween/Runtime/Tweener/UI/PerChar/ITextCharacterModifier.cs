using System;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Something that changes the quads of a UI text character by character while the text rebuilds its mesh.</summary>
public interface ITextCharacterModifier
{
    /// <summary>The text the modifier changes.</summary>
    Text? GetTarget { get; }

    /// <summary>Changes the four vertices of the quad at mesh position <paramref name="characterIndex"/> in place.</summary>
    void Modify(int characterIndex, Span<UIVertex> vertices);
}
