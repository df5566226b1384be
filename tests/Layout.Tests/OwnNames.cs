using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorbel.Layout.Tests;

/// <summary>
/// The names a project declares (its types and members, the aliases of its using directives)
/// and the operators and indexers it defines: a node that can refer to none of them cannot
/// refer to anything of the project, so the compiler is not asked about it. Most names in the
/// code are the framework's, locals and parameters; asking about them alone would double the
/// layout test's time.
/// </summary>
internal sealed class OwnNames
{
    readonly HashSet<string> _names = new(StringComparer.Ordinal);
    readonly HashSet<string> _aliases = new(StringComparer.Ordinal);
    readonly HashSet<string> _operators = new(StringComparer.Ordinal);
    bool _indexers;

    public static OwnNames Of(IEnumerable<SyntaxTree> trees)
    {
        var names = new OwnNames();
        foreach (var node in trees.SelectMany(static t => t.GetRoot().DescendantNodes()))
            names.Read(node);
        return names;
    }

    void Read(SyntaxNode node)
    {
        switch (node)
        {
            case RecordDeclarationSyntax record:
                // A record's == and != are the compiler's, declared with the record.
                _names.Add(record.Identifier.Text);
                _operators.UnionWith(["==", "!="]);
                break;
            case BaseTypeDeclarationSyntax type:
                _names.Add(type.Identifier.Text);
                // [Foo] names FooAttribute.
                if (type.Identifier.Text.EndsWith("Attribute", StringComparison.Ordinal)) _names.Add(type.Identifier.Text[..^"Attribute".Length]);
                break;
            case DelegateDeclarationSyntax @delegate: _names.Add(@delegate.Identifier.Text); break;
            case MethodDeclarationSyntax method: _names.Add(method.Identifier.Text); break;
            case PropertyDeclarationSyntax property: _names.Add(property.Identifier.Text); break;
            case EventDeclarationSyntax @event: _names.Add(@event.Identifier.Text); break;
            case BaseFieldDeclarationSyntax field: _names.UnionWith(field.Declaration.Variables.Select(static v => v.Identifier.Text)); break;
            case EnumMemberDeclarationSyntax member: _names.Add(member.Identifier.Text); break;
            case ParameterSyntax { Parent.Parent: RecordDeclarationSyntax } recordProperty: _names.Add(recordProperty.Identifier.Text); break;
            case UsingDirectiveSyntax { Alias: { } alias }: _aliases.Add(alias.Name.Identifier.Text); break;
            case OperatorDeclarationSyntax @operator: _operators.Add(@operator.OperatorToken.Text); break;
            case IndexerDeclarationSyntax: _indexers = true; break;
        }
    }

    /// <summary>Whether the node may stand for a declaration of the project: a name it declares, a target-typed `new`, or an operator or indexer it defines.</summary>
    public bool MayReferTo(SyntaxNode node) => node switch
    {
        SimpleNameSyntax name => _names.Contains(name.Identifier.Text) || _aliases.Contains(name.Identifier.Text),
        ImplicitObjectCreationExpressionSyntax => true,
        ElementAccessExpressionSyntax => _indexers,
        BinaryExpressionSyntax binary => _operators.Contains(binary.OperatorToken.Text),
        PrefixUnaryExpressionSyntax prefix => _operators.Contains(prefix.OperatorToken.Text),
        PostfixUnaryExpressionSyntax postfix => _operators.Contains(postfix.OperatorToken.Text),
        AssignmentExpressionSyntax assignment => !assignment.IsKind(SyntaxKind.SimpleAssignmentExpression)
            && (_operators.Contains(assignment.OperatorToken.Text) || _operators.Contains(assignment.OperatorToken.Text.TrimEnd('='))),
        _ => false,
    };

    /// <summary>Whether the name is a using directive's alias, which stands for nothing when it names a namespace.</summary>
    public bool IsAlias(SyntaxNode node) => node is SimpleNameSyntax name && _aliases.Contains(name.Identifier.Text);
}
