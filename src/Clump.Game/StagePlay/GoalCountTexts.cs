using System.Globalization;

namespace Clump.Game.StagePlay;

/// <summary>
/// The goal counter's "count/goal" texts, each made once per goal: a hole full of balls changes the counter many
/// times a second, and the texts for all the balls in play are made when they are fired rather than one per arrival.
/// </summary>
public sealed class GoalCountTexts
{
    private string?[] _texts = [];
    private int _goal = -1;

    /// <summary>The text for <paramref name="count"/> of <paramref name="goal"/>; made now if it was not made before.</summary>
    public string Text(int count, int goal)
    {
        if (count < 0)
            return Make(count, goal);
        Use(goal, count + 1);
        return _texts[count] ??= Make(count, goal);
    }

    /// <summary>Makes the texts from 0 up to <paramref name="upTo"/> of <paramref name="goal"/> ahead of their use.</summary>
    public void Prepare(int upTo, int goal)
    {
        if (upTo < 0)
            return;
        Use(goal, upTo + 1);
        for (var i = 0; i <= upTo; i++)
            _texts[i] ??= Make(i, goal);
    }

    private void Use(int goal, int length)
    {
        if (goal != _goal)
        {
            _goal = goal;
            Array.Clear(_texts);
        }
        if (_texts.Length < length)
            Array.Resize(ref _texts, Math.Max(length, _texts.Length * 2));
    }

    private static string Make(int count, int goal) => string.Create(CultureInfo.InvariantCulture, $"{count}/{goal}");
}
