{
  "format": 1,
  "root": {
    "id": 1,
    "name": "ArcherDune",
    "components": [
      {
        "id": 2,
        "type": "Engine.Core.Transform",
        "fields": {
          "LocalPosition": [
            0,
            0,
            0
          ],
          "LocalRotation": [
            0,
            0,
            0,
            1
          ],
          "LocalScale": [
            1,
            1,
            1
          ]
        }
      },
      {
        "id": 3,
        "type": "GameSpace.UGF_Dictionary",
        "fields": {
          "dict": {
            "_Buckets": [
              -1,
              0,
              -1
            ],
            "_HashCodes": [
              1405084675,
              0,
              0
            ],
            "_Next": [
              -1,
              0,
              0
            ],
            "_Count": 1,
            "_Version": 1,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_HeadPoint",
              null,
              null
            ],
            "_Values": [
              {
                "ref": 7
              },
              null,
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "Model",
        "components": [
          {
            "id": 5,
            "type": "Engine.Core.Transform",
            "fields": {
              "LocalPosition": [
                0,
                0,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                2.0,
                2.0,
                2.0
              ]
            }
          },
          {
            "id": 6,
            "type": "Engine.Models.ModelInstance",
            "fields": {
              "Model": {
                "asset": "Assets/GameMain/Res/Entities/Hero/ArcherDune.glb"
              }
            }
          }
        ]
      },
      {
        "id": 7,
        "name": "m_HeadPoint",
        "components": [
          {
            "id": 8,
            "type": "Engine.Core.Transform",
            "fields": {
              "LocalPosition": [
                0,
                0.02,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          }
        ]
      }
    ]
  }
}
