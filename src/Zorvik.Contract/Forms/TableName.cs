namespace Zorvik.Contract.Forms;

/// <summary>The fixed values of the "table" field: which record set a request is about.</summary>
public static class TableName
{
    public const string Scores = "useZorvik";
    public const string Missions = "MissionsVexo";
    public const string Challenge = "ChallengeVexo";
}
