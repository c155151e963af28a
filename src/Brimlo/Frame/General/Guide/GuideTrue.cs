/*
 * Holds in every state, since its check reads nothing and answers true.
 */
using System;

namespace Quv.Frame;

[Serializable]
public class GuideTrue : GuideCondition
{
    public override bool Check() => true;
}
