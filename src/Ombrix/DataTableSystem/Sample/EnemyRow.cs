/*
 * Holds one enemy's data, which EnemyTable keys by its id.
 */
namespace DataTableSystem.Sample;

public sealed class EnemyRow
{
    public string id = "";
    public EnemyType type;
    public int powerLevel;
    public Range range = new();
    public List<string> listReward = [];
}
