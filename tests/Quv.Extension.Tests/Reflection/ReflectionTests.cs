/*
 * Checks the reflection helpers: access by name, type tests, attribute queries, copying between
 * objects, type searches and method signatures. The nested types are the fixtures, each shaped for
 * particular cases, and the expected names and counts depend on their exact members and
 * attributes. Some queries scan this whole test assembly, so putting Tag on another type could
 * change what GetTypeWithAttribute returns.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Quv.Extension.Tests.Reflection;

public class ReflectionTests
{
    /// <summary>
    /// AllowMultiple permits the two tags on Twice, and Inherited lets Square report the tag of
    /// Shape.
    /// </summary>
    [AttributeUsage(AttributeTargets.All, AllowMultiple = true, Inherited = true)]
    public sealed class TagAttribute : Attribute
    {
        public TagAttribute(string name) => Name = name;

        public string Name { get; }
    }

    [Tag("base")]
    public abstract class Shape
    {
        [Tag("a")]
        public int Area;

        public static int Made;

        public string Name { get; set; } = "shape";

        /// <summary>
        /// Two tags on one member make a request for its single attribute ambiguous.
        /// </summary>
        [Tag("x")]
        [Tag("y")]
        public int Twice;
    }

    public class Square : Shape
    {
    }

    public abstract class RoundShape : Shape
    {
    }

    /// <summary>
    /// Shares the field name Area with Shape without being related to it, so copying between them
    /// has to be refused by type and not by member names.
    /// </summary>
    public class Other
    {
        [Tag("o")]
        public int Area;
    }

    public sealed class Gadget
    {
        private int secret = 3;

        public int ReadOnly => secret;

        public int Hidden { get; private set; }

        private int Double(int value) => value * 2;
    }

    public class Constants
    {
        /// <summary>
        /// A constant is a public field that reflection can read but not set.
        /// </summary>
        public const int Fixed = 1;
    }

    [Fact]
    public void By_name_access_reaches_non_public_members_and_ignores_missing_ones()
    {
        var square = new Gadget();

        Assert.Equal(3, square.GetField("secret"));
        Assert.Null(square.GetField("missing"));
        square.SetField("secret", 9);
        // ReadOnly returns secret, so the 9 also confirms that the private field was written.
        Assert.Equal(9, square.GetProperty("ReadOnly"));
        Assert.Null(square.GetProperty("missing"));

        // A property without a setter and a name that does not exist are both ignored without an
        // exception.
        square.SetProperty("ReadOnly", 5);
        square.SetProperty("missing", 5);
        Assert.Equal(9, square.ReadOnly);
        square.SetProperty("Hidden", 4);
        Assert.Equal(4, square.Hidden);

        Assert.Equal(14, square.InvokeMethod("Double", 7));
        Assert.Null(square.InvokeMethod("Missing"));
        // The given flags replace the default lookup, so the private method is no longer found.
        Assert.Null(square.GetMethod("Double", BindingFlags.Public | BindingFlags.Instance));
    }

    [Fact]
    public void Type_tests_follow_runtime_type_bases_and_interfaces()
    {
        var square = new Square();

        Assert.True(square.IsInherits(typeof(Shape)));
        Assert.True(square.IsInherits(typeof(object)));
        // IsInherits follows base classes only; interfaces need one of the next two methods.
        Assert.False(new List<int>().IsInherits(typeof(IList<int>)));
        Assert.True(new List<int>().IsAssignableTo<IList<int>>());
        Assert.True(new List<int>().ImplementsInterface<IList<int>>());
        // An interface type gives false, even though IList extends IEnumerable.
        Assert.False(typeof(IList<int>).ImplementsInterface<IEnumerable<int>>());
        Assert.True(typeof(List<int>).ImplementsInterface<IEnumerable<int>>());
        Assert.True(square.IsNotNull());
    }

    [Fact]
    public void Attribute_queries_on_objects_and_type_objects()
    {
        var square = new Square();

        // Square carries no tag itself: this one comes from Shape, and passing false shuts
        // inheritance off.
        Assert.Equal("base", square.GetAttribute<TagAttribute>()!.Name);
        Assert.Null(square.GetAttribute<TagAttribute>(false));
        // A Type object is asked for the attributes of the type it describes, not for those of its
        // own runtime class.
        Assert.Equal("base", typeof(Shape).GetAttribute<TagAttribute>(false)!.Name);
        Assert.Single(typeof(Shape).GetAttributes<TagAttribute>());

        // Asking each member for its one attribute: a member with two fails.
        Assert.Throws<AmbiguousMatchException>(() => square.GetFieldsWithAttribute<TagAttribute>());
        Assert.Equal(new[] { "Area" }, new Other().GetFieldsWithAttribute<TagAttribute>().Select(f => f.Name));
        Assert.Empty(square.GetPropertiesWithAttribute<TagAttribute>());

        // The predicate filters the tags and not the fields: Twice loses "y" and keeps "x".
        var table = typeof(Shape).GetFieldsWithAttribute<TagAttribute>(tag => tag.Name != "y");
        Assert.Equal(new[] { "Area", "Twice" }, table.Keys.Select(f => f.Name));
        Assert.Equal(new[] { "x" }, table.Single(p => p.Key.Name == "Twice").Value.Select(t => t.Name));
        // A tagged field stays in the table with an empty list even when none of its tags pass.
        Assert.Empty(typeof(Shape).GetFieldsWithAttribute<TagAttribute>(tag => false).First().Value);
    }

    [Fact]
    public void Copies_public_members_and_refuse_other_types_before_copying()
    {
        var source = new Square { Name = "src", Area = 4 };
        var target = new Square();

        // The names passed are those to leave out, so Name keeps its initial value.
        target.CopyPropertiesFrom(source, "Name");
        Assert.Equal("shape", target.Name);
        target.CopyPropertiesAndFieldsFrom(source);
        Assert.Equal(("src", 4), (target.Name, target.Area));

        var other = new Other();
        var error = Assert.Throws<ArgumentException>(() => other.CopyFieldsFrom(source));
        Assert.Equal("The source type must be the same as the target", error.Message);
        // The type check comes before any copying, so the target is untouched.
        Assert.Equal(0, other.Area);
        // The types match here, so the failure comes from setting the constant.
        Assert.ThrowsAny<FieldAccessException>(() => new Constants().CopyFieldsFrom(new Constants()));
    }

    [Fact]
    public void Type_queries()
    {
        Assert.True(typeof(List<int>).IsGenericList());
        Assert.True(typeof(IList<int>).IsGenericList());
        Assert.False(typeof(int[]).IsGenericList());

        // Enums count as numeric through their underlying type, and a nullable number through the
        // type it wraps.
        Assert.True(typeof(DayOfWeek).IsNumericType());
        Assert.True(typeof(int?).IsNumericType());
        Assert.True(typeof(decimal).IsNumericType());
        Assert.False(typeof(bool).IsNumericType());
        Assert.False(typeof(char).IsNumericType());

        // The answer is false for int? and true for string, so this does not detect Nullable
        // values.
        Assert.False(typeof(int?).IsNullableType());
        Assert.True(typeof(string).IsNullableType());
        Assert.Null(typeof(int?).DefaultValue());
        // The default of an enum is its zero value, which is Sunday for DayOfWeek.
        Assert.Equal(DayOfWeek.Sunday, typeof(DayOfWeek).DefaultValue());
        Assert.Null(typeof(string).DefaultValue());

        Assert.Equal(typeof(int), typeof(int[]).GetEnumerableElementType());
        // For a dictionary, the element type is the type of the values, not the key-value pair.
        Assert.Equal(typeof(string), typeof(Dictionary<int, string>).GetEnumerableElementType());
        Assert.Null(typeof(int).GetEnumerableElementType());
        Assert.True(typeof(HashSet<int>).IsEnumerableCollection());
        // A string is left out although it can be enumerated as characters.
        Assert.False(typeof(string).IsEnumerableCollection());

        Assert.True(typeof(List<int>).IsAssignableToGenericType(typeof(IEnumerable<>)));
        Assert.False(typeof(List<int>).IsAssignableToGenericType(null));
        Assert.Equal(new[] { "Name" }, typeof(Shape).GetPropertiesWithType(typeof(string)).Select(p => p.Name));
    }

    [Fact]
    public void Sub_types_exclude_the_base_and_include_abstract_ones()
    {
        List<Type> subTypes = typeof(Shape).GetSubTypes();

        Assert.DoesNotContain(typeof(Shape), subTypes);
        Assert.Contains(typeof(Square), subTypes);
        Assert.Contains(typeof(RoundShape), subTypes);
        Assert.Contains(typeof(TagAttribute), typeof(ReflectionTests).Assembly.GetTypesWithAttribute<AttributeUsageAttribute>());
        // Square inherits the tag, but the type that declares it is the one expected.
        Assert.Equal(typeof(Shape), typeof(ReflectionTests).Assembly.GetTypeWithAttribute<TagAttribute>());
    }

    [Fact]
    public void Execute_calls_an_extension_method_on_its_target()
    {
        MethodInfo add = typeof(RecorderExtension).GetMethod(nameof(RecorderExtension.Record))!;
        var list = new List<int>();

        // The first argument becomes the method's this parameter, so the call amounts to
        // Record(list, 5).
        add.Execute(list, 5);

        Assert.Equal(new[] { 5 }, list);
        Assert.True(add.IsExtensionMethod());
        Assert.False(typeof(ReflectionTests).GetMethod(nameof(Execute_calls_an_extension_method_on_its_target))!.IsExtensionMethod());
    }

    [Fact]
    public void Signature_is_one_line_of_short_names()
    {
        MethodInfo method = typeof(Gadget).GetMethod("Double", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // GetSubTypes is not generic itself, but its return type List<Type> is, and the signature
        // shows that as plain List.
        MethodInfo generic = typeof(TypeExtension).GetMethod(nameof(TypeExtension.GetSubTypes))!;

        Assert.Equal("private Int32 Double(Int32 value)", method.GetSignature());
        Assert.Equal("public static List GetSubTypes(Type baseType)", generic.GetSignature());
        // A null method gives an empty string and no exception.
        Assert.Equal(string.Empty, ((MethodInfo?)null).GetSignature());
    }
}

/// <summary>
/// C# allows extension methods only in a top-level static class, so this cannot be nested with the
/// other fixtures.
/// </summary>
public static class RecorderExtension
{
    public static void Record(this List<int> list, int value) => list.Add(value);
}
