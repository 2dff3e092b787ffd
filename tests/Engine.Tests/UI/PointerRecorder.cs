/*
 * Records pointer events for the tests: each handler passes its event to Record, which adds one
 * line to Log and one copy of the data to Snapshots.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared log as "name:event".</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>
    /// The setter lets several recorders write to one list, which shows the order of events across
    /// objects. Until it is set, each recorder has a list of its own.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>
    /// Holds this recorder's events only, so an index here matches one in a shared log only while
    /// no other recorder has written to it.
    /// </summary>
    public List<PointerEventData> Snapshots { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);

    public void OnPointerClick(PointerEventData eventData) => Record("click", eventData);

    private void Record(string kind, PointerEventData eventData)
    {
        Log.Add($"{Name}:{kind}");
        // The system reuses its event data, so keep a copy.
        Snapshots.Add(new PointerEventData
        {
            Position = eventData.Position,
            Delta = eventData.Delta,
            PressPosition = eventData.PressPosition,
            PointerPress = eventData.PointerPress,
            PointerDrag = eventData.PointerDrag,
            HitObject = eventData.HitObject,
            IsDragging = eventData.IsDragging,
        });
    }
}
