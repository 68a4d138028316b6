/*
 * Draws a creature model, then a grade for that model.
 */
using Game.Scripts.Objects;

namespace Game.Scripts.Infrastructure.Service;

public interface IZubbinDropService
{
    ZubbinModels DropZubbin();

    ZubbinModificator DropModificator(ZubbinModels model);
}
