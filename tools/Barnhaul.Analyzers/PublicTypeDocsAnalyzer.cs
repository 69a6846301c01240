using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Barnhaul.Analyzers;

/// <summary>
/// Reports a type seen outside its assembly that has no XML doc. The compiler's own check (CS1591)
/// asks the same of every public member, which says little more than the members' names do.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class PublicTypeDocsAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "BH0001";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A public type has an XML doc",
        "The public type '{0}' has no XML doc: say in a <summary> what it is for",
        "Documentation",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(Check, SymbolKind.NamedType);
    }

    static void Check(SymbolAnalysisContext context)
    {
        var type = (INamedTypeSymbol)context.Symbol;
        if (type.IsImplicitlyDeclared || !IsVisibleOutside(type)) return;
        if (!string.IsNullOrWhiteSpace(type.GetDocumentationCommentXml(cancellationToken: context.CancellationToken))) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, type.Locations[0], type.Name));
    }

    static bool IsVisibleOutside(INamedTypeSymbol type)
    {
        for (var t = type; t != null; t = t.ContainingType)
            if (t.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Protected or Accessibility.ProtectedOrInternal))
                return false;
        return true;
    }
}
