using System.Runtime.InteropServices;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// Counts fragment-shader invocations of the frames drawn between <see cref="Begin"/> and
/// <see cref="End"/>, through the pipeline-statistics query where the OpenGL driver offers it.
/// On a software rasteriser this is the work the frame costs, pixel by pixel.
/// </summary>
internal sealed unsafe class FragmentCounter
{
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint Extensions = 0x1F03;
    private const uint NumExtensions = 0x821D;
    private const uint QueryResult = 0x8866;

    private readonly delegate* unmanaged<uint, uint, void> _beginQuery;
    private readonly delegate* unmanaged<uint, void> _endQuery;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> _getResult;
    private readonly uint _query;

    private FragmentCounter(nint gen, nint begin, nint end, nint get)
    {
        _beginQuery = (delegate* unmanaged<uint, uint, void>)begin;
        _endQuery = (delegate* unmanaged<uint, void>)end;
        _getResult = (delegate* unmanaged<uint, uint, ulong*, void>)get;
        uint query;
        ((delegate* unmanaged<int, uint*, void>)gen)(1, &query);
        _query = query;
    }

    /// <summary>A counter on the current OpenGL context, or null when the driver does not report fragment counts.</summary>
    public static FragmentCounter? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl) ||
            !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)) return null;
        var lookup = (delegate* unmanaged<byte*, nint>)getProc;
        nint Proc(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes) return lookup(p);
        }
        var getIntegerv = Proc("glGetIntegerv");
        var getStringi = Proc("glGetStringi");
        nint gen = Proc("glGenQueries"), begin = Proc("glBeginQuery"), end = Proc("glEndQuery"), get = Proc("glGetQueryObjectui64v");
        if (getIntegerv == 0 || getStringi == 0 || gen == 0 || begin == 0 || end == 0 || get == 0) return null;
        int count;
        ((delegate* unmanaged<uint, int*, void>)getIntegerv)(NumExtensions, &count);
        for (uint i = 0; i < count; i++)
        {
            var name = Marshal.PtrToStringAnsi(((delegate* unmanaged<uint, uint, nint>)getStringi)(Extensions, i));
            if (name is "GL_ARB_pipeline_statistics_query") return new FragmentCounter(gen, begin, end, get);
        }
        return null;
    }

    public void Begin() => _beginQuery(FragmentShaderInvocations, _query);

    /// <summary>Ends the count and waits for the driver's figure.</summary>
    public ulong End()
    {
        _endQuery(FragmentShaderInvocations);
        ulong result;
        _getResult(_query, QueryResult, &result);
        return result;
    }
}
