using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.UI;

/// <summary>The one place on the HUD where prompts stand, and the gate that gives them the screen one at a time.</summary>
internal static class PromptSlotBuilder
{
    public static readonly Vector2 SlotSize = new(900f, 190f);

    /// <summary>How far a prompt drops into the slot: a short way, so it never sweeps over the craft it keeps clear of.</summary>
    public const float Fall = 40f;

    public static PromptSlot Build(Transform canvas)
    {
        var rect = Ui.Rect(canvas, "Prompt Slot", Ui.Bottom, new Vector2(0f, 330f), SlotSize);
        var slot = rect.GameObject.AddComponent<PromptSlot>();
        slot._size = SlotSize;
        slot._gate = rect.GameObject.AddComponent<PromptGate>();
        return slot;
    }

    /// <summary>Hands the plates, highest first, to the gate, and the gate to each plate.</summary>
    public static void Admit(PromptSlot slot, params ShowPlate[] plates)
    {
        slot._gate._plates = plates;
        foreach (var plate in plates)
        {
            plate._gate = slot._gate;
        }
    }
}
