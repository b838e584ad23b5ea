using KittenNap.Engine;

namespace KittenNap.App.Map;

/// <summary>One level's tile on the map: its button and face, its number, its three stars, the padlock of a locked level and the caption of the next one.</summary>
internal sealed record LevelMapCellParts(RectTransform Rect, Button Button, Image Face, TextLabel Number, Image[] Stars, Image Lock, TextLabel Caption);

/// <summary>A chapter's heading: its title and its stars.</summary>
internal sealed record LevelMapHeadingParts(RectTransform Rect, TextLabel Title, TextLabel Stars, Image Star);

/// <summary>The daily puzzle's card: its date and streak, its play button and the stars of today's win.</summary>
internal sealed record DailyCardParts(RectTransform Rect, TextLabel Date, TextLabel Streak, Button Play, TextLabel PlayCaption, Image[] Stars);
