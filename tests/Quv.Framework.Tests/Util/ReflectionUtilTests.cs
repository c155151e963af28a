/*
 * Checks the reflection, deep-copy and binary serialization helpers against small nested types.
 * Animal, Dog and Puppy form a three-level chain for the subclass, attribute and property lookups,
 * while Node can hold shared and cyclic references for the object graph tests. NotMarked lacks the
 * Serializable attribute and provokes failures in both copying and saving. The binary file test
 * runs as one sequence on a single temporary path, where each step relies on what the previous one
 * left there.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.Serialization;
using Engine.Hosting;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class ReflectionUtilTests : EngineTestBase
{
    /// <summary>
    /// Inherited is true, so a lookup that followed inheritance would find the mark on Dog; the
    /// null results below therefore show that the helper does not follow it.
    /// </summary>
    [AttributeUsage(AttributeTargets.All, Inherited = true)]
    public sealed class MarkAttribute : Attribute
    {
    }

    [Mark]
    public class Animal
    {
        public static int Count;

        /// <summary>
        /// Private, so that the field lookup has to include non-public members.
        /// </summary>
        private static string s_hidden = "x";

        public string Name { get; set; } = "rex";

        public int Legs { get; set; } = 4;

        /// <summary>
        /// Has no setter, which gives SetValue a property that exists but cannot be written.
        /// </summary>
        public string Tag => s_hidden;

        [Mark]
        public virtual void Speak()
        {
        }

        public static void Register()
        {
        }
    }

    public class Dog : Animal
    {
        public override void Speak()
        {
        }
    }

    public class Puppy : Dog
    {
    }

    /// <summary>
    /// Carries "UI" in its class name while its namespace does not contain it, so finding it proves
    /// that the match covers the full type name.
    /// </summary>
    public class ClassNamedUIHelper
    {
    }

    [Serializable]
    public class Node
    {
        public string Name = string.Empty;
        public List<Node> Children = new();
        public Node? Parent;
    }

    [Fact]
    public void IsSubClass_CountsProperAncestorsOnly()
    {
        Assert.True(ReflectionUtil.IsSubClass(typeof(Puppy), typeof(Animal)));
        Assert.False(ReflectionUtil.IsSubClass(typeof(Animal), typeof(Animal)));
        // Implementing an interface does not count, only the chain of base classes does.
        Assert.False(ReflectionUtil.IsSubClass(typeof(List<int>), typeof(IList<int>)));
        Assert.True(ReflectionUtil.IsSubClass(typeof(Dog), typeof(object)));
        Assert.False(ReflectionUtil.IsSubClass(typeof(object), typeof(object)));
        // Puppy is included although it derives from Animal only through Dog; the type itself is
        // left out.
        Assert.Equal(new[] { typeof(Dog), typeof(Puppy) }, ReflectionUtil.GetSubClasses(typeof(Animal)));
    }

    [Fact]
    public void ClassesInNamespace_MatchAnyFragmentOfTheFullName()
    {
        List<Type> found = ReflectionUtil.GetClassesInNamespace("UI");
        Assert.Contains(typeof(ClassNamedUIHelper), found);
        Assert.All(found, type => Assert.Contains("UI", type.FullName!, StringComparison.Ordinal));
    }

    [Fact]
    public void StaticMembersAndAttributes()
    {
        Assert.Contains(ReflectionUtil.GetAllStaticFields(typeof(Animal)), field => field.Name == "s_hidden");
        Assert.Contains(ReflectionUtil.GetStaticMethods(typeof(Animal))!, method => method.Name == nameof(Animal.Register));
        // The int type does have static methods, such as Parse, yet the answer is null, so callers
        // must check before iterating.
        Assert.Null(ReflectionUtil.GetStaticMethods(typeof(int)));
        Assert.NotNull(ReflectionUtil.GetAttribute<MarkAttribute>(typeof(Animal)));
        Assert.Null(ReflectionUtil.GetAttribute<MarkAttribute>(typeof(Dog))); // declared on the member itself only
        Assert.NotNull(ReflectionUtil.GetAttribute<MarkAttribute>(typeof(Animal).GetMethod(nameof(Animal.Speak))!));
        Assert.Null(ReflectionUtil.GetAttribute<MarkAttribute>(typeof(Dog).GetMethod(nameof(Dog.Speak))!));
    }

    [Fact]
    public void CallingMethods()
    {
        // Returns the method that called the helper, whereas GetFatherMethod goes one frame
        // further, to the caller of that method.
        Assert.Equal(nameof(CallingMethods), ReflectionUtil.GetCurrentMethod()!.Name);
        Assert.Equal(nameof(CallingMethods), Inner().Name);
    }

    /// <summary>
    /// The result depends on stack depth: if Inner were inlined, its frame would vanish and the
    /// helper would report a method further up.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static MethodBase Inner() => ReflectionUtil.GetFatherMethod()!;

    [Fact]
    public void PropertiesByName()
    {
        var dog = new Dog();
        // The int value is converted to the requested type, here to text and below to long; a
        // direct cast of the boxed int would throw.
        Assert.Equal("4", ReflectionUtil.GetValue<string>(dog, "Legs"));
        Assert.Equal(4L, ReflectionUtil.GetValue<long>(dog, "Legs"));
        // An unknown property or a null object gives the default of the requested type, so a
        // result of 0 can also mean "not found".
        Assert.Equal(0, ReflectionUtil.GetValue<int>(dog, "Tail"));
        Assert.Null(ReflectionUtil.GetValue<string>(null, "Name"));
        Assert.True(ReflectionUtil.SetValue(dog, "Name", "fido"));
        Assert.Equal("fido", dog.Name);
        // Failure is reported by the return value and not by an exception: unknown property,
        // missing setter and null target all give false.
        Assert.False(ReflectionUtil.SetValue(dog, "Tail", 1));
        Assert.False(ReflectionUtil.SetValue(dog, "Tag", "y")); // no setter
        Assert.False(ReflectionUtil.SetValue<string>(null, "Name", "x"));
        Assert.NotNull(new ReflectionUtil());
    }

    [Fact]
    public void DeepCopy_GivesAnEqualGraphThatSharesNothing()
    {
        var root = new Node { Name = "root" };
        var child = new Node { Name = "child", Parent = root };
        // Adding the same child twice creates a shared reference, and its Parent link closes a
        // cycle; a naive recursive copy would duplicate the first and never finish on the second.
        root.Children.Add(child);
        root.Children.Add(child);

        Node copy = ObjectUtil.DeepCopy(root);
        Assert.NotSame(root, copy);
        Assert.Equal("child", copy.Children[0].Name);
        Assert.NotSame(child, copy.Children[0]);
        Assert.Same(copy.Children[0], copy.Children[1]); // shared references stay shared
        Assert.Same(copy, copy.Children[0].Parent); // and cycles stay cycles
        Assert.Throws<SerializationException>(() => ObjectUtil.DeepCopy(new NotMarked()));
    }

    [Fact]
    public void BinaryFiles_RoundTrip_AndAnUnexpectedTypeReadsAsNull()
    {
        string path = Path.Combine(Path.GetTempPath(), "brimlo-serialize-" + Guid.NewGuid().ToString("N") + ".bin");
        try
        {
            var node = new Node { Name = "saved" };
            SerializeUtil.SerializaBinary(path, node);
            Assert.Equal("saved", SerializeUtil.DeserializenBinary<Node>(path)!.Name);
            // The file holds a Node, so reading it as a list yields null; a null result does not
            // mean that the file is missing, which throws instead.
            Assert.Null(SerializeUtil.DeserializenBinary<List<string>>(path));

            // A failed write leaves the old file, and a failed read leaves the file closed.
            Assert.Throws<SerializationException>(() => SerializeUtil.SerializaBinary(path, new NotMarked()));
            Assert.Equal("saved", SerializeUtil.DeserializenBinary<Node>(path)!.Name);
            // Three bytes are no valid serialized stream, so the read fails after the file has
            // been opened.
            File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
            Assert.ThrowsAny<Exception>(() => SerializeUtil.DeserializenBinary<Node>(path));
            // FileShare.None demands exclusive access, so opening fails if the failed read still
            // holds its handle.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
            }
        }
        finally
        {
            File.Delete(path);
        }

        // Runs after the finally block because it needs the file to be gone.
        Assert.Throws<FileNotFoundException>(() => SerializeUtil.DeserializenBinary<Node>(path));
    }

    public sealed class NotMarked
    {
        public int Value = 1;
    }
}
