/*
 * Puts the values that a Scope gives in place of the references in a text. Expand hands back the
 * value itself, even a list or a map, when one reference spans the whole text, and otherwise
 * leaves the work to Spell, which builds a string. In both, Formula.Position tells where the
 * reference ended.
 */
using System.Text;

namespace Kestrun.Packer;

/// <summary>Replaces <c>$name</c> and <c>$(formula)</c> in a text.</summary>
internal static class Interpolation
{
    /// <summary>A text that is one reference and nothing else becomes that value, be it a list or a map.</summary>
    public static ContentNode Expand(TextNode node, Scope scope)
    {
        if (IsReferenceAt(node.Text, 0))
        {
            var formula = new Formula(node.Text, 1, node.Source, scope);
            ContentNode value = formula.ReadReference();
            if (formula.Position == node.Text.Length)
                return value;
        }
        return node with { Text = Spell(node.Text, node.Source, scope) };
    }

    public static string Spell(string text, SourceLine where, Scope scope)
    {
        if (!text.Contains('$'))
            return text;

        var spelled = new StringBuilder();
        for (int i = 0; i < text.Length;)
        {
            if (IsReferenceAt(text, i))
            {
                var formula = new Formula(text, i + 1, where, scope);
                spelled.Append(formula.TextOf(formula.ReadReference()));
                i = formula.Position;
                continue;
            }
            // Lines are counted on the way, so that a formula further down is given its own line
            // for its mistakes.
            if (text[i] == '\n')
                where = where with { Line = where.Line + 1 };
            spelled.Append(text[i]);
            // A doubled sign gives a single one: in "a$$b" the first sign is appended and both are
            // passed over, which leaves "a$b".
            i += text.AsSpan(i).StartsWith("$$") ? 2 : 1;
        }
        return spelled.ToString();
    }

    private static bool IsReferenceAt(string text, int i) =>
        i + 1 < text.Length && text[i] == '$' && (text[i + 1] == '(' || char.IsAsciiLetter(text[i + 1]));
}
