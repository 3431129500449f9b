namespace Dolcetta.Engine.UI.Typography;

/// <summary>
/// Writes whole numbers as players read amounts: "1 240", "-12 345", the digits grouped in threes by a space that
/// never breaks a line.
/// </summary>
public static class Amount
{
    /// <summary>A no-break space: as wide as a space, so that a grouped number reads as two words would.</summary>
    public const char Separator = '\u00A0';

    /// <summary>The most characters an amount takes: the sign, nineteen digits and six separators.</summary>
    public const int Longest = 26;

    /// <summary>Writes the number at the start of the destination, which must hold <see cref="Longest"/>.</summary>
    /// <param name="grouped">False writes the bare digits, as a score counter shows them.</param>
    /// <returns>The count of characters written.</returns>
    public static int Write(long number, Span<char> destination, bool grouped = true)
    {
        // The magnitude as unsigned, which also holds that of the least long.
        var magnitude = number < 0 ? unchecked(0UL - (ulong)number) : (ulong)number;
        var digits = 1;
        for (var rest = magnitude / 10; rest > 0; rest /= 10)
            digits++;

        var length = (number < 0 ? 1 : 0) + digits + (grouped ? (digits - 1) / 3 : 0);
        if (destination.Length < length)
            throw new ArgumentException($"An amount of {length} characters does not fit in {destination.Length}.");

        var at = length;
        for (var written = 0; written < digits; written++)
        {
            if (grouped && written > 0 && written % 3 == 0)
                destination[--at] = Separator;
            destination[--at] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        if (number < 0)
            destination[0] = '-';
        return length;
    }

    /// <summary>The number as a string, for a text that is set once.</summary>
    public static string Format(long number)
    {
        Span<char> buffer = stackalloc char[Longest];
        return new string(buffer[..Write(number, buffer)]);
    }
}
