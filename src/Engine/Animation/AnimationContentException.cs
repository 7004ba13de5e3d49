namespace Vestra.Engine;

/// <summary>A clip or state-table file that cannot be used; the message names the file, the entry and the field.</summary>
public sealed class AnimationContentException : Exception
{
    public AnimationContentException(string file, string entry, string field, string problem)
        : base($"{file}: {entry}: field '{field}': {problem}")
    {
        File = file;
        Entry = entry;
        Field = field;
        Problem = problem;
    }

    public AnimationContentException(string file, string problem) : base($"{file}: {problem}")
    {
        File = file;
        Entry = Field = "";
        Problem = problem;
    }

    public string File { get; }
    public string Entry { get; }
    public string Field { get; }
    public string Problem { get; }
}
