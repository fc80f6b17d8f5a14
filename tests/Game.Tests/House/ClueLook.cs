namespace HouseEscape.Game.Tests;

/// <summary>
/// One thing a clue is read from, in the colour the player must see, and every picture it is seen in. A room and its
/// close-up each name the sprite the thing is drawn in (a picture's own art or an overlay on it) and where, in that
/// sprite's own pixels, the thing's colour fills most of the rectangle.
/// </summary>
internal sealed record ClueLook(string Thing, string Colour, params ClueSight[] Seen);

/// <summary>Where a clue thing lies: the picture that shows it, the sprite it is drawn in, a rectangle of that sprite.</summary>
internal sealed record ClueSight(string Picture, string Sprite, Spot Where);
