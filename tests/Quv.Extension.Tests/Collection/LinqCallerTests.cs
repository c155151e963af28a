using System.Collections.Generic;
using System.Linq;
using Quv.Extension;

// Outside the library's namespace on purpose: code inside it would find the helpers before any import.
namespace LinqCaller;

// A caller that imports the base library's sequence operators beside the extension library: list and
// array receivers bind to the extension helpers; plain sequences use the static form where the names meet.
public class LinqCallerTests
{
    [Fact]
    public void List_and_array_receivers_bind_to_the_extension_helpers()
    {
        var empty = new List<string>();
        var numbers = new List<int> { 5, 1, 3 };
        int[] array = { 4, 2 };

        Assert.Null(empty.First());
        Assert.Null(empty.Last());
        Assert.Equal(1, numbers.Min(n => n));
        Assert.Equal(new[] { 1, 3 }, numbers.Min(2));
        Assert.Equal(new[] { "5", "1", "3" }, numbers.ToList(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(0, new int[0].First());
        Assert.Equal(new[] { 2, 4 }, array.SortAsc());
        Assert.Equal(5, numbers.ToDictionary(n => n)[5]);
        Assert.Same(numbers, IListExtension.ForEach(numbers, n => { }));

        IDictionary<string, int> face = new Dictionary<string, int>();
        Assert.True(IDictionaryExtension.TryAdd(face, "k", 1)); // "face.TryAdd" also names the base library's helper of the same shape
        var map = new Dictionary<string, int>();
        Assert.True(map.TryAdd("a", 1));
        Assert.Equal(1, map.GetValue("a"));
        Assert.True(map.IsNullOrEmpty() == false);
    }

    [Fact]
    public void Plain_sequences_call_the_colliding_names_in_static_form()
    {
        IEnumerable<string> words = new HashSet<string> { "bb", "a" };

        Assert.Equal("a", IEnumerableExtension.Min(words, w => w.Length));
        int smallest = words.Min(w => w.Length); // the base library's form: the smallest key
        Assert.Equal(1, smallest);
        Assert.Null(IEnumerableExtension.First(Enumerable.Empty<string>()));
        Assert.False(IEnumerableExtension.Any<string>(null));
        Assert.True(IEnumerableExtension.Any(words)); // "words.Any()" names both helpers here and does not compile
    }
}
