/*
 * Reports null tests that bypass an overloaded equality operator, working on Roslyn syntax nodes
 * and static types. Initialize ties three callbacks to four expression kinds; each callback picks
 * out the tested operand, the place to underline and the operator text, then hands them to Check.
 * Check asks the semantic model for the operand's type and reports only when IsEngineObject
 * accepts it. No mutable state is kept, so the callbacks can run in parallel.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace EngineObjectRules
{
    /// <summary>
    /// A destroyed engine object still exists as a C# object; only its overloaded <c>==</c> against null says
    /// it is gone. <c>?.</c>, <c>??</c>, <c>??=</c> and <c>is null</c> test the reference itself, so on an engine
    /// object they treat a destroyed object as alive. This flags each of them where the tested value's static
    /// type is, or derives from, <c>Engine.EngineObject</c>.
    /// </summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
    {
        public const string DiagnosticId = "ENG001";

        /// <summary>
        /// Symbols are compared with these two names as text, so renaming or moving the base class
        /// without updating them silently ends the reports.
        /// </summary>
        private const string BaseTypeName = "EngineObject";
        private const string BaseTypeNamespace = "Engine";

        /// <summary>
        /// Check fills the message in this order: {0} is the operator text, {1} the type name.
        /// </summary>
        public static readonly DiagnosticDescriptor Rule = new DiagnosticDescriptor(
            DiagnosticId,
            "Reference null test on an engine object",
            "'{0}' on engine object type '{1}' skips the destroyed-object check; compare with == null instead",
            "Correctness",
            DiagnosticSeverity.Error,
            isEnabledByDefault: true,
            description: "A destroyed engine object compares equal to null only through its == operator.");

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            context.RegisterSyntaxNodeAction(OnConditionalAccess, SyntaxKind.ConditionalAccessExpression);
            // The two kinds arrive as different node classes, binary for ?? and assignment for
            // ??=, hence the split in OnCoalesce.
            context.RegisterSyntaxNodeAction(OnCoalesce, SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
            context.RegisterSyntaxNodeAction(OnIsPattern, SyntaxKind.IsPatternExpression);
        }

        private static void OnConditionalAccess(SyntaxNodeAnalysisContext context)
        {
            // In a?.b?.c the second access is a node nested in the first, so a and b are each
            // checked by their own type.
            var node = (ConditionalAccessExpressionSyntax)context.Node;
            Check(context, node.Expression, node.OperatorToken.GetLocation(), "?.");
        }

        private static void OnCoalesce(SyntaxNodeAnalysisContext context)
        {
            if (context.Node is BinaryExpressionSyntax binary)
                Check(context, binary.Left, binary.OperatorToken.GetLocation(), "??");
            else if (context.Node is AssignmentExpressionSyntax assignment)
                Check(context, assignment.Left, assignment.OperatorToken.GetLocation(), "??=");
        }

        private static void OnIsPattern(SyntaxNodeAnalysisContext context)
        {
            var node = (IsPatternExpressionSyntax)context.Node;
            var pattern = node.Pattern;
            string shown = "is null";
            // "x is not null" parses as a not-pattern around the null constant; unwrapping it lets
            // one test below serve both forms. The location still comes from node.Pattern, so the
            // underline includes "not".
            if (pattern is UnaryPatternSyntax unary && unary.OperatorToken.IsKind(SyntaxKind.NotKeyword))
            {
                pattern = unary.Pattern;
                shown = "is not null";
            }
            if (pattern is ConstantPatternSyntax constant && constant.Expression.IsKind(SyntaxKind.NullLiteralExpression))
                Check(context, node.Expression, node.Pattern.GetLocation(), shown);
        }

        private static void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax tested, Location location, string shown)
        {
            // Type is null for an expression without one; IsEngineObject then returns false, so
            // type.Name is read only on a real symbol.
            var type = context.SemanticModel.GetTypeInfo(tested, context.CancellationToken).Type;
            if (IsEngineObject(type))
                context.ReportDiagnostic(Diagnostic.Create(Rule, location, shown, type.Name));
        }

        private static bool IsEngineObject(ITypeSymbol type)
        {
            // A type parameter has no base chain to walk, so its constraints decide. The recursion
            // also follows T : U where U : EngineObject.
            if (type is ITypeParameterSymbol parameter)
            {
                foreach (var constraint in parameter.ConstraintTypes)
                {
                    if (IsEngineObject(constraint))
                        return true;
                }
                return false;
            }
            // The walk starts at the type itself, so EngineObject matches too. Arrays and other
            // unnamed types turn into null here and give false.
            for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            {
                // The full namespace is compared, so an EngineObject in Game.Engine does not
                // match.
                if (t.Name == BaseTypeName && t.ContainingNamespace != null
                    && t.ContainingNamespace.ToDisplayString() == BaseTypeNamespace)
                    return true;
            }
            return false;
        }
    }
}
