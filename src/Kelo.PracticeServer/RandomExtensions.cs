/*
 * Shorthands over Random for drawing an item, a number in a range, or a yes by probability.
 */
namespace Kelo.PracticeServer;

public static class RandomExtensions
{
    /// <summary>
    /// An empty list throws, since Next(0) gives 0 and there is no item 0.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static double Between(this Random random, double least, double most) => least + (random.NextDouble() * (most - least));

    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;
}
