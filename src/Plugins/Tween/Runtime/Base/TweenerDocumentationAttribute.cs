using System;

namespace Quv.Glentra;

/// <summary>Editor documentation of a tweener class; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class TweenerDocumentationAttribute : Attribute
{
    public TweenerDocumentationAttribute(string title, string document)
    {
        Title = title;
        Document = document;
    }

    public string Title { get; }

    public string Document { get; }
}
