/*
 * Gives services one shared, replaceable progress, which SaveProgress updates and writes.
 */
namespace Game.Scripts.Infrastructure.Service;

public interface IPlayerProgressService
{
    PlayerProgress Progress { get; set; }
}
