/*
 * Registers a Roslyn callback that runs for each method call in hand-written code and looks for
 * arguments bound to a marked parameter. Such an argument goes through two stages: its form must
 * be a nameof that resolves to a suitable method, else CD0001 is reported; then the receiver's
 * type is searched for that name, else CD0002. The first failure ends the check, so one argument
 * yields at most one diagnostic. The attribute is matched by its simple class name, whatever its
 * namespace.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace CartridgeDuel.Analyzers;

/// <summary>
/// Checks the arguments of parameters marked [OperationName]: each is a nameof of a parameterless instance method,
/// and, unless the attribute says otherwise, one the receiver's type has, so that renaming a method called later by
/// name fails the build.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class OperationNameAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor NotNameOf = new(
        "CD0001",
        "An operation is named with nameof",
        "Name the operation with nameof(...) of a parameterless method, not {0}",
        "Usage",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// Placeholder {0} takes the receiver type's name and {1} the method's, in the order Check
    /// passes them.
    /// </summary>
    public static readonly DiagnosticDescriptor NotOnReceiver = new(
        "CD0002",
        "A named operation exists on the behaviour it is called on",
        "{0} has no parameterless method {1} to call",
        "Usage",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private const string AttributeName = "OperationNameAttribute";

    /// <summary>
    /// Roslyn rejects a diagnostic whose descriptor is not listed here, so a new rule must be added
    /// to this array as well.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(NotNameOf, NotOnReceiver);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so the methods below work only on their parameters and
        // keep no mutable state.
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Analyze, OperationKind.Invocation);
    }

    private static void Analyze(OperationAnalysisContext context)
    {
        var invocation = (IInvocationOperation)context.Operation;
        foreach (IArgumentOperation argument in invocation.Arguments)
        {
            AttributeData? marker = argument.Parameter?.GetAttributes().FirstOrDefault(a => a.AttributeClass?.Name == AttributeName);
            if (marker != null)
            {
                Check(context, invocation, argument, OnReceiver(marker));
            }
        }
    }

    private static void Check(OperationAnalysisContext context, IInvocationOperation invocation, IArgumentOperation argument, bool onReceiver)
    {
        IOperation value = argument.Value;
        // Conversions wrap the written expression, so they are peeled off until the nameof or
        // parameter reference itself shows.
        while (value is IConversionOperation conversion)
        {
            value = conversion.Operand;
        }

        if (value is not INameOfOperation nameOf || nameOf.Syntax is not InvocationExpressionSyntax call
            || call.ArgumentList.Arguments.Count != 1)
        {
            // A caller that passes its own [OperationName] parameter on has had its argument checked where it was called.
            if (value is IParameterReferenceOperation forwarded && forwarded.Parameter.GetAttributes().Any(a => a.AttributeClass?.Name == AttributeName))
            {
                return;
            }

            context.ReportDiagnostic(Diagnostic.Create(NotNameOf, argument.Syntax.GetLocation(), argument.Syntax.ToString()));
            return;
        }

        // A nameof operation's constant is only text, so its inner expression is resolved instead.
        // A method group usually gives no single symbol but candidates: with Fire() and Fire(int),
        // nameof(Fire) yields both and the filter keeps Fire().
        SymbolInfo info = context.Operation.SemanticModel!.GetSymbolInfo(call.ArgumentList.Arguments[0].Expression, context.CancellationToken);
        IMethodSymbol[] methods = (info.Symbol is null ? info.CandidateSymbols : ImmutableArray.Create(info.Symbol))
            .OfType<IMethodSymbol>().Where(IsOperation).ToArray();
        if (methods.Length == 0)
        {
            context.ReportDiagnostic(Diagnostic.Create(NotNameOf, argument.Syntax.GetLocation(), argument.Syntax.ToString()));
            return;
        }

        // This is the compile-time type, so a method declared only on a derived class is not
        // found. A static call has no instance and skips the receiver search.
        ITypeSymbol? receiver = invocation.Instance?.Type;
        string name = methods[0].Name;
        if (onReceiver && receiver != null && !Has(receiver, name))
        {
            context.ReportDiagnostic(Diagnostic.Create(NotOnReceiver, argument.Syntax.GetLocation(), receiver.Name, name));
        }
    }

    /// <summary>
    /// The Ordinary kind shuts out constructors, property accessors and operators.
    /// </summary>
    private static bool IsOperation(IMethodSymbol method) => !method.IsStatic && method.Parameters.Length == 0 && method.MethodKind == MethodKind.Ordinary;

    /// <summary>Whether a call by name on an instance of <paramref name="type"/> finds the method: its own, or a base type's that is not private.</summary>
    private static bool Has(ITypeSymbol type, string name)
    {
        for (ITypeSymbol? t = type; t != null; t = t.BaseType)
        {
            foreach (ISymbol member in t.GetMembers(name))
            {
                // With a private Fire() on Base, a receiver typed Base passes, while one typed
                // Derived gets CD0002.
                if (member is IMethodSymbol method && IsOperation(method)
                    && (SymbolEqualityComparer.Default.Equals(t, type) || method.DeclaredAccessibility != Accessibility.Private))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool OnReceiver(AttributeData marker)
    {
        // NamedArguments holds only what the attribute usage spells out, so a bare [OperationName]
        // falls through to true.
        foreach (var pair in marker.NamedArguments)
        {
            if (pair.Key == "OnReceiver" && pair.Value.Value is bool b)
            {
                return b;
            }
        }

        return true;
    }
}
