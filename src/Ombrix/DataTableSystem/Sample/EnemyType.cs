/*
 * Sorts enemies into kinds; a row given no type is Monster.
 */
namespace DataTableSystem.Sample;

public enum EnemyType
{
    Monster = 0,
    Boss = 2,
}
