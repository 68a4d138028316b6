/*
 * Checks that the analyzer reports null tests which bypass the engine's own comparison on engine
 * objects, and leaves other code alone. Each test passes a statement to Analyze, which places it
 * in a small program together with stub engine types, compiles that in memory and returns only the
 * analyzer's diagnostics. The stubs in Engine, the parameters obj, body and text of the probe
 * method, and the references in Basic determine what a statement may use.
 */
using System.Collections.Immutable;
using EngineObjectRules;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace EngineObjectRules.Tests;

public class EngineObjectNullAnalyzerTests
{
    // A stand-in for the engine's base types, so the rule is checked without the engine assembly.
    private const string Engine = """
        namespace Engine
        {
            public abstract class EngineObject { }
            public class SceneObject : EngineObject { public string Name = ""; }
            public abstract class SceneComponent : EngineObject { }
            public sealed class Body : SceneComponent { public int Slots; }
        }
        """;

    [Theory]
    [InlineData("var n = obj?.Name;", "?.")]
    [InlineData("var o = obj ?? new Engine.SceneObject();", "??")]
    [InlineData("obj ??= new Engine.SceneObject();", "??=")]
    [InlineData("if (obj is null) { }", "is null")]
    [InlineData("if (body is not null) { }", "is not null")]
    [InlineData("var s = body?.Slots;", "?.")]
    [InlineData("T Pick<T>(T a, T b) where T : Engine.SceneComponent => a ?? b;", "??")]
    public void Reference_null_tests_on_engine_objects_are_errors(string statement, string shown)
    {
        var found = Analyze(statement);

        // Each statement contains exactly one forbidden form, so a second report for the same
        // expression fails as well.
        var diagnostic = Assert.Single(found);
        Assert.Equal(EngineObjectNullAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // The quotes belong to the match: without them, a message about '??=' would also satisfy a
        // search for '??'.
        Assert.Contains("'" + shown + "'", diagnostic.GetMessage());
    }

    [Theory]
    [InlineData("var n = obj == null ? null : obj.Name;")]
    [InlineData("if (obj != null && body) { }")]
    [InlineData("var t = text?.Length ?? 0;")]
    [InlineData("if (text is null) { }")]
    [InlineData("object boxed = obj; var same = boxed ?? text;")]
    public void Overloaded_comparisons_and_other_types_pass(string statement)
    {
        // The stub types declare no == operator, so == and != pass here as syntax, whether or not
        // they are overloaded. The boxed case passes because its static type is object, even
        // though it holds a SceneObject.
        Assert.Empty(Analyze(statement));
    }

    [Fact]
    public void A_pragma_marks_a_deliberate_use()
    {
        var found = Analyze("""
            #pragma warning disable ENG001 // the reference itself is what is asked here
            var alive = obj is null;
            #pragma warning restore ENG001
            """);

        Assert.Empty(found);
    }

    /// <summary>
    /// Wraps the statement in a method body, so local functions and several lines work too. The
    /// Replace call must find Body's declaration exactly as written in Engine; if the two drift
    /// apart it silently changes nothing, and the case using "&amp;&amp; body" stops compiling.
    /// </summary>
    private static ImmutableArray<Diagnostic> Analyze(string statement)
    {
        string source = Engine + $$"""

            static class Probe
            {
                static void Run(Engine.SceneObject obj, Engine.Body body, string text)
                {
                    {{statement}}
                }
            }
            """;
        // The bool conversion the engine declares, written here so "&& body" compiles.
        source = source.Replace("public sealed class Body : SceneComponent { public int Slots; }",
            "public sealed class Body : SceneComponent { public int Slots; public static implicit operator bool(Body b) => true; }");
        // Built as a library, so the probe needs no Main method.
        var compilation = CSharpCompilation.Create(
            "Probe",
            new[] { CSharpSyntaxTree.ParseText(source) },
            Basic.References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Compile errors are ruled out first: a statement that does not bind might yield no
        // diagnostics, and a test expecting none would then pass for the wrong reason. Warnings,
        // such as those for unused variables, are let through.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        return compilation
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineObjectNullAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().Result;
    }

    private static class Basic
    {
        /// <summary>
        /// Takes the runtime's own list of platform assembly paths and keeps the few that define or
        /// forward the core types, so the probe compiles against the runtime the tests run on.
        /// Built once and shared by all calls to Analyze.
        /// </summary>
        public static readonly MetadataReference[] References =
            ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES"))
                .Split(Path.PathSeparator)
                .Where(p => Path.GetFileName(p) is "System.Runtime.dll" or "System.Private.CoreLib.dll" or "netstandard.dll")
                .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
                .ToArray();
    }
}
