using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Menus;

/// <summary>Where one element of a screen stands in a tall window and in a wide one.</summary>
internal readonly record struct Placement(RectTransform Rect, Vector2 Tall, Vector2 Wide);
