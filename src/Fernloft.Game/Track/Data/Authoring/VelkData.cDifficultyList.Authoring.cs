namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cDifficultyList
    {
        public cDifficultyList()
        {
        }

        /// <summary>A copy with copied entries, bend and ground slot.</summary>
        public cDifficultyList(cDifficultyList source)
        {
            name = source.name;
            endDistance = source.endDistance;
            speedValue = source.speedValue;
            foreach (var entry in source.spawnListData)
            {
                spawnListData.Add(new cDifficultyListSpawnListData(entry));
            }
            if (source.bend is not null)
            {
                bend = new cBendSetting(source.bend);
            }
            currentIndex = source.currentIndex;
            test = source.test;
            random = source.random;
            groundTileSlot = new cSlot(source.groundTileSlot, false);
            changeArtSet = source.changeArtSet;
        }

        /// <summary>Takes the source's values into this list; its entries are appended as they are, shared.</summary>
        public void CopyData(cDifficultyList source)
        {
            name = source.name;
            endDistance = source.endDistance;
            speedValue = source.speedValue;
            spawnListData.AddRange(source.spawnListData);
            if (bend is null && source.bend is not null)
            {
                bend = new cBendSetting(source.bend);
            }
            currentIndex = source.currentIndex;
            test = source.test;
            random = source.random;
            groundTileSlot = new cSlot(source.groundTileSlot, false);
            changeArtSet = source.changeArtSet;
        }
    }

    public sealed partial class cDifficultyListOrder
    {
        /// <summary>A copy of the order with its own index list, shown unfolded.</summary>
        public cDifficultyListOrder(cDifficultyListOrder source)
        {
            name = source.name;
            tutorial = source.tutorial;
            repeatLastList = source.repeatLastList;
            onDeathGoToNextDiffcultyListOrder = source.onDeathGoToNextDiffcultyListOrder;
            nextDifficultyListOrder = source.nextDifficultyListOrder;
            difficultyListIndexes = new(source.difficultyListIndexes);
        }

        public void AddDifficultyListIndex() => difficultyListIndexes.Add(0);

        public void RemoveDifficultyListIndex(int position) => difficultyListIndexes.RemoveAt(position);
    }

    public sealed partial class cBendSetting
    {
        public cBendSetting()
        {
        }

        /// <summary>A copy of the stored values; the cursor starts at 0.</summary>
        public cBendSetting(cBendSetting source)
        {
            useBend = source.useBend;
            type = source.type;
            bendIndexes = new(source.bendIndexes);
            customBend = source.customBend;
        }
    }
}
