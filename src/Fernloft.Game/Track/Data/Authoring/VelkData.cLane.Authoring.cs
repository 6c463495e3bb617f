namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cLane
    {
        /// <summary>A copy of the lane's name, state, slots and path marks; the folder lists stay empty.</summary>
        public cLane(cLane source)
        {
            laneName = source.laneName;
            enabled = source.enabled;
            foreach (var slot in source.slots)
            {
                slots.Add(new cSlot(slot, false));
            }
            foreach (var mark in source.petPathData)
            {
                petPathData.Add(new cPetPathData(mark));
            }
        }

        public void InitSlots(string defaultName, int obstacleIndex) => slots.Add(new cSlot(defaultName, obstacleIndex));
    }
}
