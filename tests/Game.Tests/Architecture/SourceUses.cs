using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>How a use names a type.</summary>
public enum UseKind
{
    /// <summary>As the type of a value: a field, local, parameter, generic argument, cast, pattern, <c>typeof</c>, <c>new</c>, base.</summary>
    Type,

    /// <summary>An instance member of the type: a value of it is at hand.</summary>
    Instance,

    /// <summary>A static member, a constant or a nested type: a name the type keeps, no value of it.</summary>
    Static,

    /// <summary>The type written only to reach a static member or nested type on its right.</summary>
    Qualifier,
}

/// <summary>
/// One use in the source: where it stands (namespace, file, line), the type it names (a nested type counts as its
/// outermost type), the member or nested type reached on it and how.
/// </summary>
public readonly record struct SourceUse(string From, string File, int Line, string To, string Type, string Member, UseKind Kind)
{
    public override string ToString() => $"{File}:{Line} uses {Type}{(Member.Length > 0 ? "." + Member : "")}";
}

/// <summary>
/// Reads C# source with the compiler and lists every use of one of its own types by code of another namespace.
/// Every name in the code is bound, so constants (which the compiled code only holds as values), generic arguments
/// (written or inferred), local variable types, <c>typeof</c>, <c>nameof</c>, attributes, object creations,
/// operators, indexers and member accesses all count; a member counts as a use of the type that declares it, a nested
/// type as its outermost type. Doc comments are not code and do not count. Parsed with <c>DEBUG</c> defined, so the
/// debug-only code counts too.
/// </summary>
public sealed class SourceUses
{
    /// <summary>The usings the SDK adds to a project with implicit usings.</summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>
    /// What the source generators would add: the bodies of <c>[GeneratedRegex]</c> partial members. Their
    /// absence leaves no name unbound.
    /// </summary>
    private static readonly HashSet<string> GeneratorGaps = ["CS8795", "CS9248"];

    private SourceUses(List<SourceUse> uses, List<string> namespaces, Dictionary<string, HashSet<string>> ancestors, List<string> errors)
    {
        Uses = uses;
        Namespaces = namespaces;
        this.ancestors = ancestors;
        Errors = errors;
    }

    private readonly Dictionary<string, HashSet<string>> ancestors;

    /// <summary>Every use of a type of the source by code of another of its namespaces.</summary>
    public IReadOnlyList<SourceUse> Uses { get; }

    /// <summary>Every namespace the source declares a type in.</summary>
    public IReadOnlyList<string> Namespaces { get; }

    /// <summary>Whether a type of the source (as a use names it) is, derives from or implements <paramref name="other"/>.</summary>
    public bool Is(string type, string other) => type == other || (ancestors.TryGetValue(type, out var all) && all.Contains(other));

    /// <summary>The compiler's errors: any would be a name the check could not see through.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>Compiles <paramref name="sources"/> (path and text) against <paramref name="references"/> and reads its uses.</summary>
    public static SourceUses Read(IEnumerable<(string Path, string Text)> sources, IEnumerable<MetadataReference> references)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview, DocumentationMode.None, preprocessorSymbols: ["DEBUG", "TRACE"]);
        var trees = sources.AsParallel().AsOrdered()
            .Select(s => CSharpSyntaxTree.ParseText(s.Text, options, s.Path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "GlobalUsings.cs"))
            .ToList();
        // Nullable analysis changes no name a node binds to, and would double the binding's cost.
        var compilation = CSharpCompilation.Create("Source", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Disable,
                allowUnsafe: true, concurrentBuild: true));
        var found = new ConcurrentBag<SourceUse>();
        var errors = new ConcurrentBag<string>();
        Parallel.ForEach(trees, tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var error in model.GetDeclarationDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && !GeneratorGaps.Contains(d.Id)))
                errors.Add(error.ToString());
            ReadTree(model, compilation.Assembly, found, errors);
        });
        var namespaces = new List<string>();
        var ancestors = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        CollectTypes(compilation.Assembly.GlobalNamespace, namespaces, ancestors);
        return new SourceUses(
            [.. found.Distinct().OrderBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Line).ThenBy(u => u.Type, StringComparer.Ordinal)],
            [.. namespaces.Order(StringComparer.Ordinal)], ancestors, [.. errors.Order(StringComparer.Ordinal)]);
    }

    /// <summary>The runtime's own assemblies, as the compiler reads them.</summary>
    public static List<MetadataReference> Runtime() => ReferencesOf(null);

    /// <summary>The runtime's assemblies and <paramref name="assembly"/>'s references, as the compiler reads them.</summary>
    public static List<MetadataReference> ReferencesOf(System.Reflection.Assembly? assembly)
    {
        var loaded = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .DistinctBy(p => Path.GetFileNameWithoutExtension(p), StringComparer.OrdinalIgnoreCase)
            .ToDictionary(p => Path.GetFileNameWithoutExtension(p), StringComparer.OrdinalIgnoreCase);
        string runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var paths = loaded.Values.Where(p => Path.GetDirectoryName(p) == runtime).ToHashSet(StringComparer.Ordinal);
        var pending = new Queue<System.Reflection.AssemblyName>(assembly?.GetReferencedAssemblies() ?? []);
        while (pending.TryDequeue(out var name))
        {
            if (!loaded.TryGetValue(name.Name!, out string? path) || !paths.Add(path)) continue;
            foreach (var next in System.Reflection.Assembly.Load(name).GetReferencedAssemblies()) pending.Enqueue(next);
        }
        return [.. paths.Order(StringComparer.Ordinal).Select(p => MetadataReference.CreateFromFile(p))];
    }

    private static void CollectTypes(INamespaceSymbol ns, List<string> namespaces, Dictionary<string, HashSet<string>> ancestors)
    {
        var types = ns.GetTypeMembers().Where(t => t.Locations.Any(l => l.IsInSource)).ToList();
        if (types.Count > 0 && !ns.IsGlobalNamespace) namespaces.Add(ns.ToDisplayString());
        foreach (var type in types)
        {
            var all = type.AllInterfaces.Select(i => i.OriginalDefinition.ToDisplayString()).ToHashSet(StringComparer.Ordinal);
            for (var at = type.BaseType; at is not null; at = at.BaseType) all.Add(at.OriginalDefinition.ToDisplayString());
            ancestors[type.ToDisplayString()] = all;
        }
        foreach (var inner in ns.GetNamespaceMembers()) CollectTypes(inner, namespaces, ancestors);
    }

    /// <summary>
    /// The uses of one tree, and a name that binds to nothing as an error: the check would not see through it. Using
    /// directives are not uses; the names they bring in count where the code writes them.
    /// </summary>
    private static void ReadTree(SemanticModel model, IAssemblySymbol own, ConcurrentBag<SourceUse> found, ConcurrentBag<string> errors)
    {
        var root = model.SyntaxTree.GetRoot();
        foreach (var node in root.DescendantNodes(n => n is not UsingDirectiveSyntax))
        {
            if (node is UsingDirectiveSyntax) continue;
            var symbols = SymbolsOf(model, node, out bool unbound);
            if (unbound && node is SimpleNameSyntax name && !BindsToNothing(name))
                errors.Add($"{model.SyntaxTree.FilePath}({Line(node)}): '{name}' binds to nothing");
            foreach (var symbol in symbols)
            foreach (var (type, member, kind) in TypesNamed(symbol, IsQualifier(node)))
            {
                if (!SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, own)) continue;
                string to = type.ContainingNamespace.ToDisplayString();
                string from = EnclosingNamespace(node);
                if (from == to || from.Length == 0) continue;
                found.Add(new SourceUse(from, model.SyntaxTree.FilePath, Line(node), to, type.ToDisplayString(), member, kind));
            }
        }
    }

    private static int Line(SyntaxNode node) => node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;

    /// <summary>Names that are keywords where they stand and bind to no symbol: <c>nameof(…)</c>, <c>where T : notnull</c>.</summary>
    private static bool BindsToNothing(SimpleNameSyntax name) =>
        name.Identifier.ValueText == "nameof" && name.Parent is InvocationExpressionSyntax
        || name.Identifier.ValueText is "notnull" or "unmanaged" && name.Parent is TypeConstraintSyntax;

    /// <summary>The symbols a node names: what it binds to, the constructor a <c>new()</c> calls, a user-defined operator.</summary>
    private static List<ISymbol> SymbolsOf(SemanticModel model, SyntaxNode node, out bool unbound)
    {
        unbound = false;
        var symbols = new List<ISymbol>();
        if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax or BinaryExpressionSyntax
            or PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax or AssignmentExpressionSyntax
            or ElementAccessExpressionSyntax or ConstructorInitializerSyntax or PrimaryConstructorBaseTypeSyntax
            or AttributeSyntax or CastExpressionSyntax or ForEachStatementSyntax or ImplicitElementAccessSyntax))
            return symbols;
        var info = model.GetSymbolInfo(node);
        if (info.Symbol is { } symbol) symbols.Add(symbol);
        symbols.AddRange(info.CandidateSymbols);
        unbound = symbols.Count == 0;
        if (node is ForEachStatementSyntax loop && model.GetForEachStatementInfo(loop) is { } each)
        {
            if (each.GetEnumeratorMethod is { } get) symbols.Add(get);
            if (each.ElementType is { } element) symbols.Add(element);
        }
        return symbols;
    }

    /// <summary>Whether a name is written left of a dot, to reach what stands right of it (<c>Page.Key</c>, <c>A.B.C</c>).</summary>
    private static bool IsQualifier(SyntaxNode node)
    {
        if (node is not SimpleNameSyntax) return false;
        var at = node;
        while (at.Parent is QualifiedNameSyntax q && q.Right == at || at.Parent is MemberAccessExpressionSyntax m && m.Name == at) at = at.Parent;
        return at.Parent is QualifiedNameSyntax { Left: var left } && left == at
            || at.Parent is MemberAccessExpressionSyntax { Expression: var target } && target == at;
    }

    /// <summary>
    /// The types a symbol names: a type with its arguments, or a member's declaring type (with the member's name)
    /// and the generic arguments of the member and of its type.
    /// </summary>
    private static IEnumerable<(INamedTypeSymbol Type, string Member, UseKind Kind)> TypesNamed(ISymbol symbol, bool qualifier)
    {
        if (symbol is ITypeSymbol type)
        {
            foreach (var use in Flatten(type, qualifier ? UseKind.Qualifier : UseKind.Type)) yield return use;
            yield break;
        }
        if (symbol is not (IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol) || symbol.ContainingType is not { } owner) yield break;
        bool isStatic = symbol is IMethodSymbol { ReducedFrom: { } extension } ? extension.IsStatic : symbol.IsStatic;
        string path = NestedPath(owner.OriginalDefinition);
        yield return (Outermost(owner.OriginalDefinition), path.Length > 0 ? path + "." + symbol.Name : symbol.Name,
            isStatic ? UseKind.Static : UseKind.Instance);
        foreach (var use in ArgumentsOf(owner)) yield return use;
        if (symbol is IMethodSymbol method)
            foreach (var argument in method.TypeArguments)
            foreach (var use in Flatten(argument, UseKind.Type)) yield return use;
    }

    /// <summary>A type and its generic arguments; a nested type is named on its outermost type as a static name.</summary>
    private static IEnumerable<(INamedTypeSymbol Type, string Member, UseKind Kind)> Flatten(ITypeSymbol type, UseKind kind)
    {
        switch (type)
        {
            case IArrayTypeSymbol array:
                foreach (var use in Flatten(array.ElementType, kind)) yield return use;
                break;
            case IPointerTypeSymbol pointer:
                foreach (var use in Flatten(pointer.PointedAtType, kind)) yield return use;
                break;
            case INamedTypeSymbol named:
                string path = NestedPath(named.OriginalDefinition);
                yield return (Outermost(named.OriginalDefinition), path, path.Length > 0 && kind == UseKind.Type ? UseKind.Static : kind);
                foreach (var use in ArgumentsOf(named)) yield return use;
                break;
        }
    }

    private static IEnumerable<(INamedTypeSymbol Type, string Member, UseKind Kind)> ArgumentsOf(INamedTypeSymbol named)
    {
        for (var at = named; at is not null; at = at.ContainingType)
            foreach (var argument in at.TypeArguments)
            foreach (var use in Flatten(argument, UseKind.Type)) yield return use;
    }

    /// <summary>The names of a nested type below its outermost type (<c>ValueKey</c> of <c>Page.ValueKey</c>); empty for an outermost type.</summary>
    private static string NestedPath(INamedTypeSymbol type)
    {
        var names = ImmutableStack<string>.Empty;
        for (var at = type; at.ContainingType is not null; at = at.ContainingType) names = names.Push(at.Name);
        return string.Join('.', names);
    }

    private static INamedTypeSymbol Outermost(INamedTypeSymbol type)
    {
        while (type.ContainingType is { } outer) type = outer;
        return type;
    }

    private static string EnclosingNamespace(SyntaxNode node)
    {
        var names = ImmutableStack<string>.Empty;
        for (var at = node.Parent; at is not null; at = at.Parent)
            if (at is BaseNamespaceDeclarationSyntax ns) names = names.Push(ns.Name.ToString());
        return string.Join('.', names);
    }
}
