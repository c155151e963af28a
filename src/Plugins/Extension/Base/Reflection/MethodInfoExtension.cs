using System;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quv.Extension;

/// <summary>Calling method descriptors (extension methods as if they were instance methods) and their one-line signatures.</summary>
public static class MethodInfoExtension
{
    /// <summary>
    /// Calls the method and drops its result. A static method gets <paramref name="target"/> followed by
    /// <paramref name="param"/> as its arguments, so an extension method is called on <paramref name="target"/>.
    /// </summary>
    public static void Execute(this MethodInfo methodInfo, object? target, params object?[]? param)
    {
        if (!methodInfo.IsStatic)
        {
            methodInfo.Invoke(target, param);
            return;
        }

        object?[] given = param!;
        var arguments = new object?[given.Length + 1];
        arguments[0] = target;
        Array.Copy(given, 0, arguments, 1, given.Length);
        methodInfo.Invoke(null, arguments);
    }

    public static bool IsExtensionMethod(this MethodInfo methodInfo)
    {
        Type? declaring = methodInfo.DeclaringType;
        return methodInfo.IsDefined(typeof(ExtensionAttribute), false)
            && declaring is not null && declaring.IsSealed && !declaring.IsGenericType && !declaring.IsNested;
    }

    /// <summary>For example "public static Int32 Parse(String text,Int32 start)"; the empty text for a null method.</summary>
    public static string GetSignature(this MethodInfo? methodInfo)
    {
        if (methodInfo is null)
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        if (methodInfo.IsPrivate)
        {
            text.Append("private ");
        }
        else if (methodInfo.IsPublic)
        {
            text.Append("public ");
        }
        else if (methodInfo.IsFamily)
        {
            text.Append("protected ");
        }
        else if (methodInfo.IsAssembly)
        {
            text.Append("internal ");
        }
        else if (methodInfo.IsFamilyOrAssembly)
        {
            text.Append("protected internal ");
        }

        if (methodInfo.IsStatic)
        {
            text.Append("static ");
        }

        if (methodInfo.IsAbstract)
        {
            text.Append("abstract ");
        }
        else if (methodInfo.IsVirtual)
        {
            text.Append("virtual ");
        }

        text.Append(ShortName(methodInfo.ReturnType)).Append(' ').Append(methodInfo.Name).Append('(');
        ParameterInfo[] parameters = methodInfo.GetParameters();
        for (int i = 0; i < parameters.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(ShortName(parameters[i].ParameterType)).Append(' ').Append(parameters[i].Name);
        }

        return text.Append(')').ToString();
    }

    // The reflection name of a generic type carries its arity ("List`1"); the signature shows the bare name.
    private static string ShortName(Type type)
    {
        string name = type.Name;
        int tick = name.IndexOf('`');
        return tick < 0 ? name : name.Substring(0, tick);
    }
}
