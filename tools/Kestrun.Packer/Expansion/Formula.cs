/*
 * Parses by recursive descent and computes while it reads, without building a tree. ReadReference
 * is the entry: it reads a bracketed formula, or a name with its members, and leaves Position just
 * behind it so that the caller can go on with the rest of the text. ReadLevel works through the
 * operator levels to ReadOperand, which handles minus signs, brackets, literals, names and calls.
 * Values stay content nodes throughout, and Node writes computed numbers back as text.
 */
using System.Globalization;

namespace Kestrun.Packer;

/// <summary>Reads and computes one name or bracketed formula, starting at a position in a text.</summary>
internal sealed class Formula(string text, int start, SourceLine where, Scope scope)
{
    // From the loosest binding to the tightest; the longer sign of a pair comes first.
    private static readonly string[][] Operators = [["==", "!=", "<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    public int Position { get; private set; } = start;

    /// <summary>
    /// Past the end this is '\0', which equals no sign, digit or letter, so comparisons need no
    /// bounds check.
    /// </summary>
    private char Next => Position < text.Length ? text[Position] : '\0';

    public ContentNode ReadReference() => Next == '(' ? ReadOperand() : ReadMembers(scope.Value(ReadName(), where));

    public string TextOf(ContentNode value) => value switch
    {
        TextNode single => single.Text,
        NullNode or MapNode { Entries.Count: 0 } => "",
        _ => throw Mistake("a list or map cannot be used as a single value"),
    };

    private ContentNode ReadLevel(int level)
    {
        if (level == Operators.Length)
            return ReadOperand();
        ContentNode value = ReadLevel(level + 1);
        // Each turn applies the sign to the result so far, so signs of one level bind from the
        // left: 7 - 2 - 1 is 5 - 1 = 4. In 1 + 2 * 3 the next level has 6 ready before the sum.
        while (Array.Find(Operators[level], Take) is { } sign)
            value = Apply(sign, value, ReadLevel(level + 1));
        return value;
    }

    private ContentNode ReadOperand()
    {
        // Minus binds tighter than the binary operators. The value stands on the left because
        // Apply goes through a list only from that side.
        if (Take("-"))
            return Apply("*", ReadOperand(), Node(-1));
        if (Take("("))
            return Close(ReadLevel(0), ")");
        if (Take("'"))
            return Close(new TextNode(ReadWhile(letter => letter != '\''), where), "'");
        if (char.IsAsciiDigit(Next) || Next == '.')
            return new TextNode(ReadWhile(letter => char.IsAsciiDigit(letter) || letter == '.'), where);

        Take("$");
        if (Next == '(')
            return ReadOperand();
        string name = ReadName();
        if (name.Length == 0)
            throw Mistake("a formula lacks a value");
        if (Next == '(')
            return name == "nth" ? ReadNth() : ReadCall(name);
        return name switch
        {
            "pi" => Node(Math.PI),
            "true" or "false" => new TextNode(name, where),
            _ => ReadMembers(scope.Value(name, where)),
        };
    }

    private TextNode ReadCall(string name)
    {
        // At least one argument is read, and ';' separates as ',' does. Name and count choose the
        // function together, so sqrt with two values is a mistake.
        Take("(");
        List<double> arguments = [];
        do
            arguments.Add(NumberOf(ReadLevel(0)));
        while (Take(";") || Take(","));

        return Close(Node((name, arguments) switch
        {
            ("sin", [var degrees]) => Math.Sin(double.DegreesToRadians(degrees)),
            ("cos", [var degrees]) => Math.Cos(double.DegreesToRadians(degrees)),
            ("sqrt", [var x]) => Math.Sqrt(x),
            ("pow", [var x, var exponent]) => Math.Pow(x, exponent),
            ("log", [var x]) => Math.Log10(x),
            ("nice", [var x, var digits]) => Rounding.ToDigits(x, (int)digits),
            ("abs", [var x]) => Math.Abs(x),
            ("floor", [var x]) => Math.Floor(x),
            ("round", [var x]) => Math.Round(x, MidpointRounding.AwayFromZero),
            ("min", _) => arguments.Min(),
            ("max", _) => arguments.Max(),
            ("rand", [var seed]) => Scramble(seed),
            _ => throw Mistake($"there is no function '{name}' of {arguments.Count} values"),
        }), ")");
    }

    private ContentNode ReadNth()
    {
        Take("(");
        // Places count from 1: nth(2; $list) is the second item, and place 0 or one past the end
        // is a mistake.
        int place = (int)NumberOf(ReadLevel(0));
        ContentNode? item = Take(";") && ReadLevel(0) is ListNode list ? list.Items.ElementAtOrDefault(place - 1) : null;
        return Close(item ?? throw Mistake($"nth takes a place and a list that has it, but got place {place}"), ")");
    }

    private ContentNode ReadMembers(ContentNode value)
    {
        // A dot after a single value is left unread, so it can be ordinary text behind the
        // reference.
        while (value is ListNode or MapNode && Next == '.')
        {
            Position++;
            string name = ReadName();
            // For a list, numbers count from 0, so .y and .1 name the same item; another name
            // gives -1 and thus no item.
            int index = int.TryParse(name, out int number) ? number : Array.IndexOf(["x", "y", "z", "w"], name);
            value = (value is MapNode map ? map[name] : ((ListNode)value).Items.ElementAtOrDefault(index))
                ?? throw Mistake($"the value has no member '{name}'");
        }
        return value;
    }

    private ContentNode Apply(string sign, ContentNode left, ContentNode right)
    {
        // [1, 2] * 3 gives [3, 6], and two lists are paired item by item. A list on the right
        // alone ends as a mistake in TextOf.
        if (left is ListNode list)
        {
            IReadOnlyList<ContentNode>? others = (right as ListNode)?.Items;
            if (others is not null && others.Count != list.Items.Count)
                throw Mistake("the lists of a formula differ in length");
            return new ListNode([.. list.Items.Select((item, i) => Apply(sign, item, others?[i] ?? right))], where);
        }
        if (sign is "==" or "!=")
            return Flag(AreEqual(left, right) == (sign == "=="));
        if (sign == "*" && TextOf(left) is ['#', ..] hex && Color.TryParse(hex, out Color color))
        {
            float shade = (float)NumberOf(right);
            return new TextNode($"#{(color * new Color(shade, shade, shade)).ToHex()}"[..hex.Length], where);
        }

        (double a, double b) = (NumberOf(left), NumberOf(right));
        return sign switch
        {
            "+" => Node(a + b),
            "-" => Node(a - b),
            "*" => Node(a * b),
            "/" => Node(a / b),
            "%" => Node(a % b),
            "<" => Flag(a < b),
            ">" => Flag(a > b),
            "<=" => Flag(a <= b),
            _ => Flag(a >= b),
        };
    }

    /// <summary>
    /// Numbers compare by value, so '1.0' equals '1' and 'true' equals '1'; a number and other text
    /// are unequal.
    /// </summary>
    private bool AreEqual(ContentNode left, ContentNode right) =>
        TryNumber(left) is { } number ? number == TryNumber(right) : TextOf(left) == TextOf(right);

    /// <summary>A fraction that looks random, and is the same for a seed on every machine.</summary>
    private static double Scramble(double seed)
    {
        // Seeds are taken to the nearest thousandth. The added 1 keeps seed 0 from giving all zero
        // bits, which the multiplications and shifts would leave at 0.
        ulong bits = (ulong)((long)Math.Round(seed * 1000) + 1) * 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        // The top 19 bits over 2^19: from 0 up to, but not including, 1.
        return (bits >> 45) / (double)(1 << 19);
    }

    private double NumberOf(ContentNode value) => TryNumber(value) ?? throw Mistake($"'{TextOf(value)}' is not a number");

    private double? TryNumber(ContentNode value) => TextOf(value) switch
    {
        "true" => 1,
        "false" => 0,
        var written => double.TryParse(written, NumberStyles.Float, CultureInfo.InvariantCulture, out double x) ? x : null,
    };

    // Rounded, so that cos(90) is 0; adding 0 turns a negative zero into a plain one.
    private TextNode Node(double number) => double.IsFinite(number)
        ? new TextNode((Math.Round(number, 9) + 0.0).ToString("0.#########", CultureInfo.InvariantCulture), where)
        : throw Mistake("a formula has no finite result");

    /// <summary>
    /// A number, so a comparison can be used in sums, and Expander's IsTrue takes its '0' as false.
    /// </summary>
    private TextNode Flag(bool value) => Node(value ? 1 : 0);

    private string ReadName() => ReadWhile(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');

    private string ReadWhile(Func<char, bool> belongs)
    {
        int first = Position;
        while (Position < text.Length && belongs(Next))
            Position++;
        return text[first..Position];
    }

    /// <summary>
    /// Skips spaces even when the sign is missing; ReadOperand relies on that before it looks at
    /// Next.
    /// </summary>
    private bool Take(string sign)
    {
        while (Next == ' ')
            Position++;
        bool isThere = text.AsSpan(Position).StartsWith(sign);
        Position += isThere ? sign.Length : 0;
        return isThere;
    }

    /// <summary>
    /// The value is an argument and so has been read before the closing sign is looked for.
    /// </summary>
    private T Close<T>(T value, string sign) =>
        Take(sign) ? value : throw Mistake($"a formula lacks its closing {sign} (inside [] or {{}}, write ; for a comma)");

    private ContentException Mistake(string message) => new(where, message);
}
