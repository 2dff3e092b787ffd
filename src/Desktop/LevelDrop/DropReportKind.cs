/*
 * Sorts drop reports: Failed and Made free the handler for another drop.
 */
namespace ScrapSaucer.Desktop.LevelDrop;

public enum DropReportKind
{
    Progress,
    Note,
    Failed,
    Made,
}
