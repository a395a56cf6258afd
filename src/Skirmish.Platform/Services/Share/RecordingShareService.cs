using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Share;

/// <summary>
/// A desktop has no share sheet: each request is logged and recorded (tests read the record); the
/// newest are kept, the oldest dropped past <see cref="Capacity"/>.
/// </summary>
public sealed class RecordingShareService : IShareService
{
    public const int Capacity = 64;

    readonly List<ShareRequest> records = [];

    public IReadOnlyList<ShareRequest> Records => records;

    public void Share(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (records.Count >= Capacity) records.RemoveAt(0);
        records.Add(request);
        Log.Info($"Share sheet: \"{request.Title}\": {request.Text} {request.Url}{(request.FilePath is { } file ? $" with {file}" : "")}");
    }

    /// <summary>Installs the recording share sheet as the engine's share service.</summary>
    public static RecordingShareService Install(Engine engine)
    {
        var service = new RecordingShareService();
        engine.SetService<IShareService>(service);
        engine.SetService(service);
        return service;
    }
}
