/*
 * Builds a folder-to-folder dependency graph by pairing an assembly's metadata and instructions
 * with its debug file. Read opens both and runs a Scanner, which first gives types a home file and
 * only then walks their signatures and method bodies. Entity and the Collector turn handles and
 * signature blobs into type definitions, and Use turns those into edges through Add. The finished
 * graph holds only strings, so it outlives the readers. Between folds its edges onto the children
 * of one folder, and Loops searches a map of that shape for cycles.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Architecture.Tests;

/// <summary>
/// Which source folder of an assembly uses which, read from the compiled assembly and its portable
/// debug file: every instruction is placed in the file its sequence point names, so a partial type
/// split over two folders counts for each part; method, field and type tokens, local, member and
/// base-type signatures and attributes count as uses. What the compiler inlines (constants, enum
/// values) and what leaves no token (<c>nameof</c>, doc references) does not.
/// </summary>
internal sealed class FolderGraph
{
    /// <summary>
    /// Marks the debug records whose blob lists a type's documents. FilesOf needs them for types
    /// without sequence points of their own, such as interfaces and enums.
    /// </summary>
    private static readonly Guid TypeDefinitionDocumentsKind = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
    /// <summary>
    /// Operand kind by opcode value, with two-byte opcodes keyed as 0xFE00 plus their second byte.
    /// ScanMethod uses it to know how many bytes to step over after each opcode.
    /// </summary>
    private static readonly Dictionary<ushort, OperandType> Operands = LoadOperands();

    /// <summary>
    /// Using folder, then used folder, then examples. Add keeps a folder from having an edge to
    /// itself.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, SortedSet<string>>> _edges = new(StringComparer.Ordinal);

    private FolderGraph()
    {
    }

    /// <summary>Folders (relative to the root, '/'-separated, "" for the root) that hold code.</summary>
    public SortedSet<string> Folders { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads <paramref name="assembly"/> and its debug file; files outside <paramref name="sourceRoot"/>
    /// (a path segment such as "src/Engine") are left out.
    /// </summary>
    public static FolderGraph Read(Assembly assembly, string sourceRoot)
    {
        string dll = assembly.Location;
        string pdb = Path.ChangeExtension(dll, ".pdb");
        // Without the debug file no instruction could be placed in a source file, so the read
        // stops here rather than return a graph without edges.
        if (!File.Exists(pdb))
        {
            throw new FileNotFoundException("The folder graph reads the portable debug file next to the assembly.", pdb);
        }

        var graph = new FolderGraph();
        // The metadata readers work on memory owned by these objects, so all of them must stay
        // open until Run has returned.
        using var peStream = File.OpenRead(dll);
        using var pe = new PEReader(peStream);
        using var pdbStream = File.OpenRead(pdb);
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(pdbStream);
        // The slashes on both sides make the root match whole path segments: "src/Engine" becomes
        // "/src/Engine/", which does not match "src/EngineTools/A.cs".
        new Scanner(graph, pe, pe.GetMetadataReader(), pdbProvider.GetMetadataReader(), "/" + sourceRoot.Trim('/') + "/").Run();
        return graph;
    }

    /// <summary>
    /// Uses between the direct children of <paramref name="parent"/>: each folder below it counts as
    /// the child it lies in, and files right in <paramref name="parent"/> as the parent itself
    /// (named "."). Each edge carries examples "user file -> used type".
    /// </summary>
    public Dictionary<string, Dictionary<string, SortedSet<string>>> Between(string parent)
    {
        // A fresh map is filled and the example sets are copied into it, so callers can change the
        // result without touching the graph. With parent "Core", an edge from "Core/IO" to
        // "Core/Net/Http" becomes "IO" to "Net".
        var result = new Dictionary<string, Dictionary<string, SortedSet<string>>>(StringComparer.Ordinal);
        foreach (var (from, targets) in _edges)
        {
            string? a = ChildOf(parent, from);
            if (a is null)
            {
                continue;
            }

            foreach (var (to, why) in targets)
            {
                string? b = ChildOf(parent, to);
                // Drops uses that leave the parent and uses that stay inside one child, such as
                // "Core/IO" to "Core/IO/Zip" seen from "Core".
                if (b is null || a == b)
                {
                    continue;
                }

                if (!result.TryGetValue(a, out var row))
                {
                    result[a] = row = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
                }

                if (!row.TryGetValue(b, out var set))
                {
                    row[b] = set = new SortedSet<string>(StringComparer.Ordinal);
                }

                // Several deeper edges can fold onto the same pair of children, so their examples
                // are merged.
                set.UnionWith(why);
            }
        }

        return result;
    }

    /// <summary>The groups of folders that use each other in a loop (strongly connected, more than one).</summary>
    public static List<List<string>> Loops(Dictionary<string, Dictionary<string, SortedSet<string>>> edges)
    {
        // A folder that is used but uses nothing has no row of its own, so the targets are added
        // to the keys to make the node set complete.
        var nodes = new SortedSet<string>(edges.Keys, StringComparer.Ordinal);
        foreach (var row in edges.Values)
        {
            nodes.UnionWith(row.Keys);
        }

        // Tarjan's strongly connected components.
        var index = new Dictionary<string, int>();
        // The smallest visit index known to be reachable from a node through nodes still on the
        // stack. It equals the node's own index only when the node is the first visited of its
        // component.
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var loops = new List<List<string>>();
        int next = 0;

        // Depth-first visit that numbers a node, follows its uses and, once they are done, cuts
        // off a finished component. For A to B, B to C, C to A and D, D to E and E to D, the
        // indices run 0 to 4; D and E come off first with low 3, then C's link to A pulls C, B and
        // A down to 0 and they come off together.
        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            if (edges.TryGetValue(v, out var row))
            {
                // Ordinal order makes the visits, and so the order of the returned loops,
                // independent of dictionary order.
                foreach (string w in row.Keys.OrderBy(k => k, StringComparer.Ordinal))
                {
                    if (!index.ContainsKey(w))
                    {
                        Visit(w);
                        low[v] = Math.Min(low[v], low[w]);
                    }
                    else if (onStack.Contains(w))
                    {
                        // Only a node still on the stack can lead back to this one. A node already
                        // taken off belongs to a finished component, and counting it would join
                        // groups that do not reach each other.
                        low[v] = Math.Min(low[v], index[w]);
                    }
                }
            }

            // Nothing below this node reached an earlier one, so everything above it on the stack,
            // together with the node itself, is one component.
            if (low[v] == index[v])
            {
                var component = new List<string>();
                string w;
                do
                {
                    w = stack.Pop();
                    onStack.Remove(w);
                    component.Add(w);
                }
                while (w != v);
                // A component of one folder is no loop between folders and is dropped.
                if (component.Count > 1)
                {
                    // Nodes come off in reverse visit order; sorting gives each loop one stable
                    // spelling.
                    component.Sort(StringComparer.Ordinal);
                    loops.Add(component);
                }
            }
        }

        foreach (string n in nodes)
        {
            if (!index.ContainsKey(n))
            {
                Visit(n);
            }
        }

        return loops;
    }

    /// <summary>
    /// Names the direct child of the parent that a folder lies in, "." for the parent itself and
    /// null for a folder outside it. An empty parent stands for the root, where "Core/IO" gives
    /// "Core" and no folder is outside.
    /// </summary>
    private static string? ChildOf(string parent, string folder)
    {
        if (parent.Length == 0)
        {
            return folder.Length == 0 ? "." : folder.Split('/')[0];
        }

        if (folder == parent)
        {
            return ".";
        }

        // The added slash keeps a sibling with the same beginning out: "CoreTools" does not lie in
        // "Core".
        if (!folder.StartsWith(parent + "/", StringComparison.Ordinal))
        {
            return null;
        }

        return folder.Substring(parent.Length + 1).Split('/')[0];
    }

    /// <summary>
    /// Records one use between two different folders, creating the row and example set on first
    /// need. Repeated uses of a type from the same file leave a single example, since the examples
    /// are a set.
    /// </summary>
    private void Add(string fromFolder, string fromFile, string toFolder, string toType)
    {
        if (fromFolder == toFolder)
        {
            return;
        }

        if (!_edges.TryGetValue(fromFolder, out var row))
        {
            _edges[fromFolder] = row = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        }

        if (!row.TryGetValue(toFolder, out var why))
        {
            row[toFolder] = why = new SortedSet<string>(StringComparer.Ordinal);
        }

        why.Add(fromFile + " -> " + toType);
    }

    /// <summary>
    /// Reads the opcode table from the public static fields of OpCodes by reflection, so no list of
    /// instructions has to be kept here.
    /// </summary>
    private static Dictionary<ushort, OperandType> LoadOperands()
    {
        var map = new Dictionary<ushort, OperandType>();
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code)
            {
                // OpCode.Value is a signed short and negative for two-byte opcodes; the cast turns
                // it into the unsigned key that ScanMethod builds, for example 0xFE01.
                map[(ushort)code.Value] = code.OperandType;
            }
        }

        return map;
    }

    /// <summary>
    /// Walks the metadata once and writes folders and edges into the graph. File names inside are
    /// relative to the source root, and a null file means the document does not count.
    /// </summary>
    private sealed class Scanner
    {
        private readonly FolderGraph _graph;
        private readonly PEReader _pe;
        private readonly MetadataReader _md;
        private readonly MetadataReader _pdb;
        private readonly string _root;
        /// <summary>
        /// Home file by type. A type missing here is neither scanned nor counted as used, which is
        /// how types from outside the root or from generated files drop out.
        /// </summary>
        private readonly Dictionary<TypeDefinitionHandle, string> _home = new();
        /// <summary>
        /// Cache of File's answers; null answers are stored too, so a rejected document is not
        /// examined again.
        /// </summary>
        private readonly Dictionary<DocumentHandle, string?> _files = new();
        private readonly Collector _collector;
        /// <summary>
        /// A one-time note from Entity to the next Use: the method definition last resolved. Use
        /// reads it to charge the call to the file of the method's body, then clears it.
        /// </summary>
        private MethodDefinitionHandle _calledMethod;

        public Scanner(FolderGraph graph, PEReader pe, MetadataReader md, MetadataReader pdb, string root)
        {
            _graph = graph;
            _pe = pe;
            _md = md;
            _pdb = pdb;
            _root = root;
            _collector = new Collector(md);
        }

        /// <summary>
        /// Works in three passes because each needs the one before complete: Home may ask for the
        /// files of an enclosing type, and a scanned type may use one that comes later in the
        /// metadata.
        /// </summary>
        public void Run()
        {
            var typeFiles = new Dictionary<TypeDefinitionHandle, List<string>>();
            foreach (TypeDefinitionHandle t in _md.TypeDefinitions)
            {
                typeFiles[t] = FilesOf(t);
            }

            foreach (TypeDefinitionHandle t in _md.TypeDefinitions)
            {
                string? home = Home(t, typeFiles);
                if (home is not null)
                {
                    _home[t] = home;
                    _graph.Folders.Add(Folder(home));
                }
            }

            foreach (TypeDefinitionHandle t in _md.TypeDefinitions)
            {
                if (_home.TryGetValue(t, out string? home))
                {
                    ScanType(t, home);
                }
            }
        }

        // The type's own file: the one named after it (one public type per file), else its first.
        private string? Home(TypeDefinitionHandle t, Dictionary<TypeDefinitionHandle, List<string>> typeFiles)
        {
            TypeDefinition def = _md.GetTypeDefinition(t);
            List<string> files = typeFiles[t];
            // A type with no file of its own, such as an empty nested class, lives where its
            // enclosing type does. With no enclosing type either, it has no home.
            if (files.Count == 0)
            {
                TypeDefinitionHandle outer = def.GetDeclaringType();
                return outer.IsNil ? null : Home(outer, typeFiles);
            }

            string name = _md.GetString(def.Name);
            // Metadata names of generic types end in a backtick and the parameter count, so
            // "Pool`1" is cut to "Pool" before it is compared with file names.
            int tick = name.IndexOf('`');
            if (tick >= 0)
            {
                name = name.Substring(0, tick);
            }

            string? named = files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == name);
            // When no file bears the type's name, the first in ordinal order is taken, so the
            // choice does not hang on the order of debug records.
            return named ?? files.OrderBy(f => f, StringComparer.Ordinal).First();
        }

        /// <summary>
        /// Gathers the distinct files of a type from two sources: the type's document records and
        /// the sequence points of its methods. Files outside the root are left out by AddFile,
        /// which ignores null.
        /// </summary>
        private List<string> FilesOf(TypeDefinitionHandle t)
        {
            var files = new List<string>();
            foreach (CustomDebugInformationHandle h in _pdb.GetCustomDebugInformation(t))
            {
                CustomDebugInformation info = _pdb.GetCustomDebugInformation(h);
                if (_pdb.GetGuid(info.Kind) != TypeDefinitionDocumentsKind)
                {
                    continue;
                }

                // The blob is a run of compressed integers, each the row number of a document,
                // with no count in front; it is read until it is used up.
                BlobReader blob = _pdb.GetBlobReader(info.Value);
                while (blob.RemainingBytes > 0)
                {
                    var doc = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                    AddFile(files, File(doc));
                }
            }

            foreach (MethodDefinitionHandle m in _md.GetTypeDefinition(t).GetMethods())
            {
                foreach (SequencePoint sp in _pdb.GetMethodDebugInformation(m).GetSequencePoints())
                {
                    AddFile(files, File(sp.Document));
                }
            }

            return files;
        }

        private static void AddFile(List<string> files, string? file)
        {
            if (file is not null && !files.Contains(file))
            {
                files.Add(file);
            }
        }

        /// <summary>
        /// Turns a debug document into a path relative to the source root, or null when it lies
        /// outside the root or under an obj folder, where build-generated sources are.
        /// </summary>
        private string? File(DocumentHandle doc)
        {
            if (!_files.TryGetValue(doc, out string? file))
            {
                string path = _pdb.GetString(_pdb.GetDocument(doc).Name).Replace('\\', '/');
                // The last match is taken because the checkout's own path may hold the same
                // segments: "/src/Engine/work/src/Engine/Core/A.cs" gives "Core/A.cs".
                int at = path.LastIndexOf(_root, StringComparison.Ordinal);
                file = at < 0 || path.Contains("/obj/", StringComparison.Ordinal) ? null : path.Substring(at + _root.Length);
                _files[doc] = file;
            }

            return file;
        }

        /// <summary>
        /// "Core/IO/A.cs" gives "Core/IO"; a file right in the root gives the empty string, the
        /// root's name in the graph.
        /// </summary>
        private static string Folder(string file)
        {
            int slash = file.LastIndexOf('/');
            return slash < 0 ? string.Empty : file.Substring(0, slash);
        }

        /// <summary>
        /// Charges what belongs to the type as a whole (base type, interfaces, attributes,
        /// constraints, fields) to its home file. Methods are passed on with that file only as a
        /// fallback, since a partial type may have them elsewhere.
        /// </summary>
        private void ScanType(TypeDefinitionHandle t, string home)
        {
            TypeDefinition def = _md.GetTypeDefinition(t);
            Use(home, Entity(def.BaseType));
            foreach (InterfaceImplementationHandle i in def.GetInterfaceImplementations())
            {
                Use(home, Entity(_md.GetInterfaceImplementation(i).Interface));
            }

            Use(home, Attributes(def.GetCustomAttributes()));
            Use(home, GenericParameters(def.GetGenericParameters()));
            foreach (FieldDefinitionHandle f in def.GetFields())
            {
                FieldDefinition field = _md.GetFieldDefinition(f);
                Use(home, _collector.Field(field.Signature));
                Use(home, Attributes(field.GetCustomAttributes()));
            }

            foreach (MethodDefinitionHandle m in def.GetMethods())
            {
                ScanMethod(m, home);
            }
        }

        /// <summary>
        /// Charges a method's signature, attributes, constraints and locals to the file where its
        /// code starts, and each instruction to the file of the sequence point that covers it.
        /// </summary>
        private void ScanMethod(MethodDefinitionHandle m, string home)
        {
            MethodDefinition method = _md.GetMethodDefinition(m);
            // Points in files that do not count are removed first, which is why the later File
            // calls may assume a non-null answer. The offset order is what lets the loop below
            // move forward through them only once.
            var points = _pdb.GetMethodDebugInformation(m).GetSequencePoints()
                .Where(sp => File(sp.Document) is not null)
                .OrderBy(sp => sp.Offset)
                .ToList();
            // A method without usable points, such as an abstract one, is charged to its type's
            // home file.
            string first = points.Count > 0 ? File(points[0].Document)! : home;
            Use(first, _collector.Method(method.Signature));
            Use(first, Attributes(method.GetCustomAttributes()));
            Use(first, GenericParameters(method.GetGenericParameters()));
            foreach (ParameterHandle p in method.GetParameters())
            {
                Use(first, Attributes(_md.GetParameter(p).GetCustomAttributes()));
            }

            // A zero address means there is no body to read, as for abstract and interface
            // methods; the signature above has already been counted.
            if (method.RelativeVirtualAddress == 0)
            {
                return;
            }

            MethodBodyBlock body = _pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
            {
                // A local's type may appear in no instruction token, so the locals' signature is
                // read separately.
                Use(first, _collector.Locals(_md.GetStandaloneSignature(body.LocalSignature).Signature));
            }

            BlobReader il = body.GetILReader();
            int point = 0;
            string file = first;
            while (il.RemainingBytes > 0)
            {
                int offset = il.Offset;
                // Moves to the last point at or before this instruction. An instruction ahead of
                // the first point keeps the starting file, and one between two points keeps the
                // earlier point's file.
                while (point < points.Count && points[point].Offset <= offset)
                {
                    file = File(points[point].Document)!;
                    point++;
                }

                ushort code = il.ReadByte();
                // 0xFE announces a two-byte opcode: the bytes 0xFE 0x06 become the key 0xFE06.
                if (code == 0xFE)
                {
                    code = (ushort)(0xFE00 | il.ReadByte());
                }

                // Every case must consume exactly its operand's size. One byte too few or too many
                // and the rest of the body would be read as wrong opcodes and tokens.
                switch (Operands[code])
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.ReadByte();
                        break;
                    case OperandType.InlineVar:
                        il.ReadUInt16();
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.ReadInt64();
                        break;
                    case OperandType.InlineSwitch:
                        int count = il.ReadInt32();
                        // A switch holds a count and then one four-byte target for each branch, so
                        // three branches take 4 + 12 bytes.
                        il.Offset += 4 * count;
                        break;
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                    case OperandType.InlineSig:
                        // Evaluating Token sets _calledMethod when the operand is a method
                        // definition, just before Use reads it.
                        Use(file, Token(il.ReadInt32()));
                        break;
                    default:
                        // The remaining kinds, such as long branches, 32-bit integers, short
                        // floats and string tokens, are four bytes long and name no type.
                        il.ReadInt32();
                        break;
                }
            }
        }

        /// <summary>
        /// Resolves an instruction's token. Signatures of indirect calls are decoded here because
        /// Entity returns nothing for that kind of handle.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> Token(int token)
        {
            EntityHandle handle = MetadataTokens.EntityHandle(token);
            if (handle.Kind == HandleKind.StandaloneSignature)
            {
                return _collector.Method(_md.GetStandaloneSignature((StandaloneSignatureHandle)handle).Signature);
            }

            return Entity(handle);
        }

        /// <summary>
        /// Lists the assembly's own types that a handle names, following members to their declaring
        /// types and specifications to their parts. A nil handle, such as an interface's base type,
        /// gives an empty list, as do references to types of other assemblies.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> Entity(EntityHandle handle)
        {
            if (handle.IsNil)
            {
                return Array.Empty<TypeDefinitionHandle>();
            }

            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return new[] { (TypeDefinitionHandle)handle };
                case HandleKind.TypeSpecification:
                    return _collector.Spec(_md.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
                case HandleKind.MethodDefinition:
                    // A method counts where its body is, so a partial type's part in another folder is seen.
                    _calledMethod = (MethodDefinitionHandle)handle;
                    return new[] { _md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType() };
                case HandleKind.FieldDefinition:
                    return new[] { _md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType() };
                // A member reference can point into another assembly or into a constructed generic
                // type. Its parent and its signature are both read, since either may name types of
                // this assembly.
                case HandleKind.MemberReference:
                    MemberReference member = _md.GetMemberReference((MemberReferenceHandle)handle);
                    IEnumerable<TypeDefinitionHandle> parent = Entity(member.Parent);
                    IEnumerable<TypeDefinitionHandle> signature = member.GetKind() == MemberReferenceKind.Method
                        ? _collector.Method(member.Signature)
                        : _collector.Field(member.Signature);
                    return parent.Concat(signature).ToList();
                // A call of a generic method counts the method and its type arguments, so an own
                // type that is passed only as an argument is still seen.
                case HandleKind.MethodSpecification:
                    MethodSpecification spec = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    return Entity(spec.Method).Concat(_collector.Instantiation(spec.Signature)).ToList();
                default:
                    return Array.Empty<TypeDefinitionHandle>();
            }
        }

        /// <summary>
        /// An attribute is known by its constructor, so the type that declares the constructor is
        /// what counts as used.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> Attributes(CustomAttributeHandleCollection attributes)
        {
            var used = new List<TypeDefinitionHandle>();
            foreach (CustomAttributeHandle a in attributes)
            {
                used.AddRange(Entity(_md.GetCustomAttribute(a).Constructor));
            }

            return used;
        }

        /// <summary>
        /// A generic parameter has no type of its own to report; only its constraints can name one.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> GenericParameters(GenericParameterHandleCollection parameters)
        {
            var used = new List<TypeDefinitionHandle>();
            foreach (GenericParameterHandle g in parameters)
            {
                foreach (GenericParameterConstraintHandle c in _md.GetGenericParameter(g).GetConstraints())
                {
                    used.AddRange(Entity(_md.GetGenericParameterConstraint(c).Type));
                }
            }

            return used;
        }

        /// <summary>
        /// Adds an edge from the file's folder to the home of each given type that has one. Add
        /// then discards uses within the same folder.
        /// </summary>
        private void Use(string fromFile, IEnumerable<TypeDefinitionHandle> types)
        {
            string fromFolder = Folder(fromFile);
            foreach (TypeDefinitionHandle t in types)
            {
                if (_home.TryGetValue(t, out string? home))
                {
                    // Only the type that declares the called method moves to the file of that
                    // method's body. Types found beside it, such as type arguments, keep their own
                    // home.
                    if (!_calledMethod.IsNil && _md.GetMethodDefinition(_calledMethod).GetDeclaringType() == t)
                    {
                        home = MethodFile(_calledMethod) ?? home;
                    }

                    _graph.Add(fromFolder, fromFile, Folder(home), Name(t));
                }
            }

            // Cleared even when nothing was added, or the next use of the same type would be
            // charged to this method's file.
            _calledMethod = default;
        }

        /// <summary>
        /// Finds the first counted file among the method's sequence points; null for a method
        /// without any, which makes Use fall back to the type's home.
        /// </summary>
        private string? MethodFile(MethodDefinitionHandle m)
        {
            foreach (SequencePoint sp in _pdb.GetMethodDebugInformation(m).GetSequencePoints())
            {
                string? file = File(sp.Document);
                if (file is not null)
                {
                    return file;
                }
            }

            return null;
        }

        /// <summary>
        /// Builds the metadata name without namespace, enclosing types first: a type Inner nested
        /// in Outer gives "Outer+Inner".
        /// </summary>
        private string Name(TypeDefinitionHandle t)
        {
            TypeDefinition def = _md.GetTypeDefinition(t);
            TypeDefinitionHandle outer = def.GetDeclaringType();
            return (outer.IsNil ? string.Empty : Name(outer) + "+") + _md.GetString(def.Name);
        }

        /// <summary>
        /// The cast selects the overload above; without it this method would call itself without
        /// end.
        /// </summary>
        private void Use(string fromFile, ImmutableArray<TypeDefinitionHandle> types) => Use(fromFile, (IEnumerable<TypeDefinitionHandle>)types);
    }

    /// <summary>Collects the assembly's own types named in a signature.</summary>
    private sealed class Collector : ISignatureTypeProvider<int, object?>
    {
        private readonly MetadataReader _md;
        /// <summary>
        /// Shared by all decoding methods: each clears it first and returns an immutable copy, so
        /// an earlier result stays valid after the next decode.
        /// </summary>
        private readonly List<TypeDefinitionHandle> _found = new();

        public Collector(MetadataReader md)
        {
            _md = md;
        }

        public ImmutableArray<TypeDefinitionHandle> Field(BlobHandle blob)
        {
            _found.Clear();
            new SignatureDecoder<int, object?>(this, _md, null).DecodeFieldSignature(ref Reader(blob));
            return _found.ToImmutableArray();
        }

        /// <summary>
        /// Reads the header to learn the signature's kind, then resets the reader because the
        /// decoder expects to start at the header. Token passes standalone signatures here, so the
        /// kind is looked at instead of assumed.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> Method(BlobHandle blob)
        {
            _found.Clear();
            BlobReader reader = _md.GetBlobReader(blob);
            var header = reader.ReadSignatureHeader();
            reader.Reset();
            var decoder = new SignatureDecoder<int, object?>(this, _md, null);
            if (header.Kind == SignatureKind.Field)
            {
                decoder.DecodeFieldSignature(ref reader);
            }
            else if (header.Kind == SignatureKind.LocalVariables)
            {
                decoder.DecodeLocalSignature(ref reader);
            }
            else
            {
                decoder.DecodeMethodSignature(ref reader);
            }

            return _found.ToImmutableArray();
        }

        public ImmutableArray<TypeDefinitionHandle> Locals(BlobHandle blob)
        {
            _found.Clear();
            new SignatureDecoder<int, object?>(this, _md, null).DecodeLocalSignature(ref Reader(blob));
            return _found.ToImmutableArray();
        }

        /// <summary>
        /// A type specification's blob is a bare type without a signature header, so it is decoded
        /// with DecodeType.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> Spec(BlobHandle blob)
        {
            _found.Clear();
            new SignatureDecoder<int, object?>(this, _md, null).DecodeType(ref Reader(blob));
            return _found.ToImmutableArray();
        }

        public ImmutableArray<TypeDefinitionHandle> Instantiation(BlobHandle blob)
        {
            _found.Clear();
            new SignatureDecoder<int, object?>(this, _md, null).DecodeMethodSpecificationSignature(ref Reader(blob));
            return _found.ToImmutableArray();
        }

        /// <summary>
        /// Storage for Reader. The decoder takes its reader by reference, and a reference to a
        /// local could not be returned.
        /// </summary>
        private BlobReader _reader;

        /// <summary>
        /// Each call overwrites the same field, so a returned reference serves one decode and must
        /// be used up before the next call.
        /// </summary>
        private ref BlobReader Reader(BlobHandle blob)
        {
            _reader = _md.GetBlobReader(blob);
            return ref _reader;
        }

        /// <summary>
        /// The one callback that records anything. The decoder calls it for every type definition
        /// in the signature, however deeply nested; the returned 0 is a filler that no callback
        /// reads.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            _found.Add(handle);
            return 0;
        }

        /// <summary>
        /// The decoder has already visited the element or argument types when it calls these, so
        /// they have nothing to add. For an array of an own type, GetTypeFromDefinition records the
        /// type first and this call then returns the filler.
        /// </summary>
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        public int GetGenericMethodParameter(object? genericContext, int index) => 0;
        public int GetGenericTypeParameter(object? genericContext, int index) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
        /// <summary>
        /// A type reference names a type by reference rather than by definition in this assembly,
        /// so it is no use between its folders.
        /// </summary>
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;
        public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => 0;
    }
}
