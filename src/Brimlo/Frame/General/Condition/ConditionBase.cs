using System;

namespace Quv.Frame;

/// <summary>Base of the designer's conditions: plain serialisable objects held in polymorphic lists of template components.</summary>
[Serializable]
public abstract class ConditionBase
{
}
