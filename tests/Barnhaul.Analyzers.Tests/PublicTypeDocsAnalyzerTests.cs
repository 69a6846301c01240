/*
 * Checks which types PublicTypeDocsAnalyzer reports, by running it over a small source text
 * compiled in memory. The one test compares the sorted messages with the full expected list, so a
 * missing report and an extra one both fail it.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Barnhaul.Analyzers.Tests;

public sealed class PublicTypeDocsAnalyzerTests
{
    /// <summary>
    /// ProtectedBare counts as seen outside because Documented can be inherited from. PrivateBare
    /// and InsideHidden are shut in by their own or their container's access, Split has its doc on
    /// one of two parts, and UndocumentedMember is no type.
    /// </summary>
    const string Source = """
        namespace N;

        public sealed class Bare { public int UndocumentedMember; }

        /// <summary>Documented.</summary>
        public class Documented
        {
            public sealed class NestedBare { }
            protected sealed class ProtectedBare { }
            sealed class PrivateBare { }
        }

        internal sealed class Hidden { public sealed class InsideHidden { } }

        public partial class Split { }
        /// <summary>Documented on its other part.</summary>
        public partial class Split { }

        public enum BareKind { A }
        public delegate void BareCall();
        public record BareRecord(int X);
        """;

    [Fact]
    public async Task Only_types_seen_outside_the_assembly_without_a_doc_are_reported()
    {
        var compilation = CSharpCompilation.Create("Probe",
            [CSharpSyntaxTree.ParseText(Source, new CSharpParseOptions(documentationMode: DocumentationMode.Diagnose))],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var diagnostics = await compilation.WithAnalyzers([new PublicTypeDocsAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        // Sorting by ordinal makes the comparison independent of the order in which the analyzer
        // reports.
        var reported = diagnostics.Where(d => d.Id == PublicTypeDocsAnalyzer.Id).Select(d => d.GetMessage()).Order(StringComparer.Ordinal);
        Assert.Equal(new[] { "Bare", "BareCall", "BareKind", "BareRecord", "NestedBare", "ProtectedBare" }
            .Select(t => $"The public type '{t}' has no XML doc: say in a <summary> what it is for"), reported);
    }
}
