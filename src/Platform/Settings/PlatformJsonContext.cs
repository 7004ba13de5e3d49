using System.Text.Json.Serialization;

namespace Vestra.Platform;

/// <summary>The platform's JSON files as compiled metadata: reflection over their types would cost the start-up tens of milliseconds.</summary>
[JsonSerializable(typeof(PlatformSettings))]
[JsonSerializable(typeof(List<ScheduledNotification>))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext;
