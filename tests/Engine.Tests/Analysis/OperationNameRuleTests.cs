/*
 * Compiles small C# sources in memory and runs OperationNameAnalyzer over them, comparing the
 * diagnostic ids it reports with the expected ones. Each case puts one method body into a shared
 * fixture, and Diagnose first proves that the result compiles, then returns what the analyzer
 * found.
 */
using System.Collections.Immutable;
using CartridgeDuel.Analyzers;
using CartridgeDuel.Engine.Scene;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace CartridgeDuel.Engine.Tests.Analysis;

/// <summary>
/// The build's check of operations called later by name: a renamed, misspelt or wrongly placed name is an error
/// where it is written, not a silent no-op when the game runs.
/// </summary>
public sealed class OperationNameRuleTests
{
    /// <summary>
    /// BODY stands inside Ship.Go, so unqualified calls have Ship as their receiver. Forward passes
    /// its marked parameter on to CallLater, and the cases that expect null also prove that this is
    /// accepted.
    /// </summary>
    private const string Fixture = """
        using CartridgeDuel.Engine.Animation;
        using CartridgeDuel.Engine.Scene;

        public class Ship : Behaviour
        {
            public void Shoot() { }
            public void Aim(int degrees) { }
            private void Reload() { }
            public static void Count() { }
            public int Ammo;
            public void Forward([OperationName] string name) => CallLater(name, 1f);
            public void Go() { BODY }
        }

        public class Other : Behaviour
        {
            public void Land() { }
        }
        """;

    /// <summary>
    /// CD0001 is expected when the argument is not a direct nameof of a parameterless instance
    /// method: a literal, a constant or a variable fails even if its text is right. CD0002 is
    /// expected when the method exists but the receiver's class lacks it, as with Land called on
    /// Ship. AddEvent accepts Other.Land, since a clip has no receiver to check against.
    /// </summary>
    [Theory]
    [InlineData("CallLater(nameof(Shoot), 1f);", null)]
    [InlineData("CallLater(nameof(Reload), 1f);", null)]
    [InlineData("CallRepeating(nameof(Ship.Shoot), 0f, 1f); CancelCalls(nameof(Shoot)); IsCallPending(nameof(Shoot)); PrepareCall(nameof(Shoot));", null)]
    [InlineData("Forward(nameof(Shoot));", null)]
    [InlineData("new AnimationClip(\"A\", 1f).AddEvent(0f, nameof(Other.Land));", null)]
    [InlineData("CallLater(\"Shoot\", 1f);", "CD0001")]
    [InlineData("const string n = nameof(Shoot); CallLater(n, 1f);", "CD0001")]
    [InlineData("CallLater(nameof(Aim), 1f);", "CD0001")]
    [InlineData("CallLater(nameof(Count), 1f);", "CD0001")]
    [InlineData("CallLater(nameof(Ammo), 1f);", "CD0001")]
    [InlineData("new AnimationClip(\"A\", 1f).AddEvent(0f, \"Land\");", "CD0001")]
    [InlineData("CallLater(nameof(Other.Land), 1f);", "CD0002")]
    [InlineData("Get<Other>()!.CallLater(nameof(Shoot), 1f);", "CD0002")]
    [InlineData("Forward(\"Shoot\");", "CD0001")]
    [InlineData("string n = nameof(Shoot); CallLater(n, 1f);", "CD0001")]
    public void A_name_is_accepted_only_as_nameof_of_a_parameterless_method_the_receiver_has(string body, string? expected)
    {
        string[] found = Diagnose(Fixture.Replace("BODY", body));

        // The whole array is compared, so a second diagnostic for the same mistake would fail the
        // case too.
        Assert.Equal(expected is null ? [] : [expected], found);
    }

    private static string[] Diagnose(string source)
    {
        CSharpCompilation compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(source)],
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A fixture that does not compile could give the analyzer incomplete symbols and make a
        // case pass or fail for the wrong reason, so compile errors stop the test here.
        ImmutableArray<Diagnostic> errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        Assert.True(errors.IsEmpty, string.Join("\n", errors));
        ImmutableArray<Diagnostic> found = compilation
            .WithAnalyzers([new OperationNameAnalyzer()])
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
        return found.Select(d => d.Id).ToArray();
    }

    private static IEnumerable<MetadataReference> References()
    {
        // The probe is compiled against the runtime running the tests, found through the folder of
        // the assembly that holds object.
        string runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        foreach (string name in new[] { "System.Runtime.dll", "System.Private.CoreLib.dll", "netstandard.dll", "System.Numerics.Vectors.dll", "System.Collections.dll" })
        {
            yield return MetadataReference.CreateFromFile(Path.Combine(runtime, name));
        }

        // The engine assembly supplies Behaviour, AnimationClip and the attribute that the fixture
        // uses.
        yield return MetadataReference.CreateFromFile(typeof(Behaviour).Assembly.Location);
    }
}
