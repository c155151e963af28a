/*
 * Maps ease ids to the objects that compute them. On first use of the registry the static
 * constructor passes this class to Cache, which reflects over the constants, creates the class
 * named in each attribute and files the instance and the attribute under the same id. Callers such
 * as Zolmo.Lerp then index FunctionDic and call Ease on the shared instance. The ids are
 * compile-time constants, so reading one, as the Type properties of the eases do, does not run the
 * static constructor.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Glentra;

/// <summary>
/// The ease ids and their registry. Each id constant carries the class that computes it; the
/// registry holds one shared, stateless instance per id for the whole process, so easing never
/// allocates. An id without an entry fails the lookup with the dictionary's key-not-found error.
/// </summary>
public static class EaseType
{
    /// <summary>
    /// Must be initialized here, in the declaration: field initializers run before the body of the
    /// static constructor, and Cache already adds to both dictionaries there.
    /// </summary>
    public static readonly Dictionary<int, EaseFunction> FunctionDic = new Dictionary<int, EaseFunction>();

    /// <summary>
    /// Filled in step with FunctionDic, from the same attribute that named the class, so an id
    /// registered by Cache is found in both.
    /// </summary>
    public static readonly Dictionary<int, EaseFunctionAttribute> FunctionInfoDic = new Dictionary<int, EaseFunctionAttribute>();

    /// <summary>
    /// Registered like the other ids, so EaseCustom also needs a parameterless constructor that
    /// Activator can call.
    /// </summary>
    [EaseFunction(typeof(EaseCustom), "Custom", "Custom")]
    public const int Custom = -1;

    [EaseFunction(typeof(EaseLinear), "Linear", "Linear")]
    public const int Linear = 0;

    [EaseFunction(typeof(EaseCircular), "Circular", "Circular")]
    public const int Circular = 1;

    [EaseFunction(typeof(EaseInQuad), "In Quad", "Quad")]
    public const int InQuad = 2;

    [EaseFunction(typeof(EaseOutQuad), "Out Quad", "Quad")]
    public const int OutQuad = 3;

    [EaseFunction(typeof(EaseInOutQuad), "In Out Quad", "Quad")]
    public const int InOutQuad = 4;

    [EaseFunction(typeof(EaseInCubic), "In Cubic", "Cubic")]
    public const int InCubic = 5;

    [EaseFunction(typeof(EaseOutCubic), "Out Cubic", "Cubic")]
    public const int OutCubic = 6;

    [EaseFunction(typeof(EaseInOutCubic), "In Out Cubic", "Cubic")]
    public const int InOutCubic = 7;

    [EaseFunction(typeof(EaseInQuart), "In Quart", "Quart")]
    public const int InQuart = 8;

    [EaseFunction(typeof(EaseOutQuart), "Out Quart", "Quart")]
    public const int OutQuart = 9;

    [EaseFunction(typeof(EaseInOutQuart), "In Out Quart", "Quart")]
    public const int InOutQuart = 10;

    [EaseFunction(typeof(EaseInQuint), "In Quint", "Quint")]
    public const int InQuint = 11;

    [EaseFunction(typeof(EaseOutQuint), "Out Quint", "Quint")]
    public const int OutQuint = 12;

    [EaseFunction(typeof(EaseInOutQuint), "In Out Quint", "Quint")]
    public const int InOutQuint = 13;

    [EaseFunction(typeof(EaseInSine), "In Sine", "Sine")]
    public const int InSine = 14;

    [EaseFunction(typeof(EaseOutSine), "Out Sine", "Sine")]
    public const int OutSine = 15;

    [EaseFunction(typeof(EaseInOutSine), "In Out Sine", "Sine")]
    public const int InOutSine = 16;

    [EaseFunction(typeof(EaseInExpo), "In Expo", "Expo")]
    public const int InExpo = 17;

    [EaseFunction(typeof(EaseOutExpo), "Out Expo", "Expo")]
    public const int OutExpo = 18;

    [EaseFunction(typeof(EaseInOutExpo), "In Out Expo", "Expo")]
    public const int InOutExpo = 19;

    [EaseFunction(typeof(EaseInCirc), "In Circ", "Circ")]
    public const int InCirc = 20;

    [EaseFunction(typeof(EaseOutCirc), "Out Circ", "Circ")]
    public const int OutCirc = 21;

    [EaseFunction(typeof(EaseInOutCirc), "In Out Circ", "Circ")]
    public const int InOutCirc = 22;

    [EaseFunction(typeof(EaseSpring), "Spring", "Spring")]
    public const int Spring = 23;

    [EaseFunction(typeof(EaseInBack), "In Back", "Back")]
    public const int InBack = 24;

    [EaseFunction(typeof(EaseOutBack), "Out Back", "Back")]
    public const int OutBack = 25;

    [EaseFunction(typeof(EaseInOutBack), "In Out Back", "Back")]
    public const int InOutBack = 26;

    [EaseFunction(typeof(EasePunch), "Punch", "Punch")]
    public const int Punch = 27;

    [EaseFunction(typeof(EaseInBounce), "In Bounce", "Bounce")]
    public const int InBounce = 28;

    [EaseFunction(typeof(EaseOutBounce), "Out Bounce", "Bounce")]
    public const int OutBounce = 29;

    [EaseFunction(typeof(EaseInOutBounce), "In Out Bounce", "Bounce")]
    public const int InOutBounce = 30;

    [EaseFunction(typeof(EaseInElastic), "In Elastic", "Elastic")]
    public const int InElastic = 31;

    [EaseFunction(typeof(EaseOutElastic), "Out Elastic", "Elastic")]
    public const int OutElastic = 32;

    [EaseFunction(typeof(EaseInOutElastic), "In Out Elastic", "Elastic")]
    public const int InOutElastic = 33;

    /// <summary>
    /// Ids jump from 33 to 101 here; this class registers nothing between them, so looking up 50,
    /// for example, throws unless another Cache call has added it.
    /// </summary>
    [EaseFunction(typeof(EaseSin), "Sin", "Misc")]
    public const int Sin = 101;

    [EaseFunction(typeof(EaseCos), "Cos", "Misc")]
    public const int Cos = 102;

    [EaseFunction(typeof(EaseFlash), "Flash", "Misc")]
    public const int Flash = 103;

    [EaseFunction(typeof(EaseStep), "Step", "Misc")]
    public const int Step = 104;

    [EaseFunction(typeof(EaseParabola), "Parabola", "Misc")]
    public const int Parabola = 105;

    /// <summary>
    /// An exception in Cache, for example from a duplicate id, surfaces as a
    /// TypeInitializationException, and the registry then stays unusable for the rest of the
    /// process.
    /// </summary>
    static EaseType()
    {
        Cache(typeof(EaseType));
    }

    /// <summary>
    /// Registers every public integer constant of the type that carries an ease attribute. Adding
    /// an id twice fails with the dictionary's duplicate-key error, so two eases can never share one.
    /// </summary>
    public static void Cache(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Constants count as static fields in reflection. For this class the scan also returns the
        // two public dictionaries, which the attribute test below passes over.
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            foreach (object attribute in field.GetCustomAttributes(true))
            {
                if (attribute is not EaseFunctionAttribute info)
                {
                    continue;
                }

                // The cast unboxes, so the constant must be exactly an int; a long or byte
                // carrying the attribute would throw InvalidCastException.
                int id = (int)field.GetValue(null)!;
                // The class named in the attribute must derive from EaseFunction, or this cast
                // fails. It is created before either Add, so a failing constructor leaves no
                // half-registered id.
                var function = (EaseFunction)Activator.CreateInstance(info.Type)!;
                // A duplicate id throws here, before the attribute dictionary is touched; entries
                // added earlier in the scan remain.
                FunctionDic.Add(id, function);
                FunctionInfoDic.Add(id, info);
            }
        }
    }
}
