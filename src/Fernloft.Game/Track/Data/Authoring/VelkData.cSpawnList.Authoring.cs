namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cSpawnList
    {
        /// <summary>A copy with new rows of copied lanes and copies of every pet path.</summary>
        public cSpawnList(cSpawnList source)
        {
            name = source.name;
            foreach (var row in source.rows)
            {
                rows.Add(CopyRow(row));
            }
            foreach (var path in source.petPathAI)
            {
                petPathAI.Add(new cPetPathAI(path));
            }
        }

        /// <summary>Appends a row of 7 lanes; the right border is enabled and empty, the others hold the default slot.</summary>
        public void CreateRowsData(string defaultName, int obstacleIndex, int pathCount)
        {
            var row = new cRow();
            foreach (var laneName in laneNames)
            {
                var lane = new cLane(laneName, pathCount);
                if (laneName.Contains("Right", StringComparison.Ordinal))
                {
                    lane.enabled = true;
                    lane.InitSlots(Empty, 0);
                }
                else
                {
                    lane.enabled = obstacleIndex == 0;
                    lane.InitSlots(defaultName, obstacleIndex);
                }
                row.lanes.Add(lane);
            }
            rows.Add(row);
        }

        /// <summary>Inserts a row at the position; every lane, the right border too, holds the default slot.</summary>
        public void InsertRowsData(int position, string defaultName, int obstacleIndex, int pathCount)
        {
            var row = new cRow();
            foreach (var laneName in laneNames)
            {
                var lane = new cLane(laneName, pathCount) { enabled = obstacleIndex == 0 };
                lane.InitSlots(defaultName, obstacleIndex);
                row.lanes.Add(lane);
            }
            rows.Insert(position, row);
        }

        /// <summary>Appends copies of the source's rows and replaces the pet paths with copies of its paths.</summary>
        public void CopySpawnList(cSpawnList source)
        {
            foreach (var row in source.rows)
            {
                rows.Add(CopyRow(row));
            }
            petPathAI = new();
            foreach (var path in source.petPathAI)
            {
                petPathAI.Add(new cPetPathAI(path));
            }
        }

        /// <summary>Kept for the tool; copies nothing.</summary>
        public void CopySpawnListSlotData(cSpawnList source)
        {
        }

        private static cRow CopyRow(cRow source)
        {
            var row = new cRow();
            foreach (var lane in source.lanes)
            {
                row.lanes.Add(new cLane(lane));
            }
            return row;
        }
    }
}
