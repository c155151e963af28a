using System;

namespace Quv.Game;

/// <summary>
/// Base of the designer's configurations (shapes, boards, themes, difficulty tables). A configuration
/// is written inline in the settings file that holds it, not as an asset file of its own, so one
/// settings file reads as a whole; its two-dimensional fields are drawn as rows of text.
/// </summary>
[Serializable]
public abstract class BaseConfig
{
}
