/*
 * Refuses in every state, since its check reads nothing and answers false.
 */
using System;

namespace Quv.Frame;

[Serializable]
public class GuideFalse : GuideCondition
{
    public override bool Check() => false;
}
