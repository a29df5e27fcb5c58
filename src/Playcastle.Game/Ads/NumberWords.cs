/*
 * Builds the words by splitting off the hundreds and looking up the rest in two tables;
 * ParentalGate puts the result in its question.
 */
namespace Playcastle.Game.Ads;

/// <summary>Numbers from 0 to 999 in English words ("four hundred and sixty-two").</summary>
public static class NumberWords
{
    private static readonly string[] Small =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    /// <summary>
    /// Indexed by the tens digit; the empty entries keep "twenty" at 2, as Small covers numbers
    /// below 20.
    /// </summary>
    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    public static string Of(int n)
    {
        if (n is < 0 or > 999)
            throw new ArgumentOutOfRangeException(nameof(n), n, "only 0 to 999 are written in words");
        if (n < 100)
            return BelowHundred(n);
        var rest = n % 100;
        var hundreds = Small[n / 100] + " hundred";
        // 305 gives "three hundred and five"; 300 leaves 0, which would otherwise add "and zero".
        return rest == 0 ? hundreds : hundreds + " and " + BelowHundred(rest);
    }

    private static string BelowHundred(int n)
    {
        if (n < 20)
            return Small[n];
        var unit = n % 10;
        // 47 joins Tens[4] and Small[7] as "forty-seven"; 40 is just "forty".
        return unit == 0 ? Tens[n / 10] : Tens[n / 10] + "-" + Small[unit];
    }
}
