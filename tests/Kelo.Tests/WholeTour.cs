namespace Kelo.Tests;

/// <summary>Tests that play the whole tour run alone, so that they neither starve nor are starved by tests on a real clock.</summary>
[CollectionDefinition(nameof(WholeTour), DisableParallelization = true)]
public sealed class WholeTour;
