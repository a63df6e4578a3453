namespace Groundwork.Game.Content.Levels;

/// <summary>What a stretch of the road works holds before a level finishes it.</summary>
public enum RoadFeatureKind
{
    /// <summary>Snow lying on the bed, <c>Amount</c> metres deep.</summary>
    Snow,

    /// <summary>A hump of earth standing up to <c>Amount</c> metres over the bed.</summary>
    Hump,

    /// <summary>A dip sinking up to <c>Amount</c> metres under the bed.</summary>
    Dip,

    /// <summary>Tipped earth: a heap of <c>Amount</c> metres where the trucks left it, in what is left of the dip.</summary>
    Heap,

    /// <summary>Spread fill on grade that still settles <c>Amount</c> metres under a roller.</summary>
    LooseFill,

    /// <summary>Freshly laid asphalt mat, not rolled yet.</summary>
    LooseMat,

    /// <summary>Rolled asphalt: the finished road.</summary>
    Asphalt,
}
