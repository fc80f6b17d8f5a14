namespace HouseEscape.Game;

/// <summary>An order button of a puzzle: its object name, spot, picture and the number a press records.</summary>
public readonly record struct OrderButton(string Name, Spot Spot, string Sprite, int Number);
