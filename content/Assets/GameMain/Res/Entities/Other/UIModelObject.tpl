{
  "format": 1,
  "root": {
    "id": 1,
    "name": "UIModelObject",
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
              1,
              0
            ],
            "_HashCodes": [
              921855230,
              1257767392,
              0
            ],
            "_Next": [
              -1,
              -1,
              0
            ],
            "_Count": 2,
            "_Version": 2,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Camera",
              "m_ModelNode",
              null
            ],
            "_Values": [
              {
                "ref": 4
              },
              {
                "ref": 7
              },
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "m_Camera",
        "active": false,
        "components": [
          {
            "id": 5,
            "type": "Engine.Core.Transform",
            "fields": {
              "LocalPosition": [
                0,
                0,
                -10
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
            "id": 6,
            "type": "Engine.Cameras.Camera",
            "fields": {
              "Orthographic": true,
              "OrthographicSize": 7.2,
              "FieldOfView": 60,
              "NearClipPlane": 0.3,
              "FarClipPlane": 100,
              "Depth": -1,
              "CullingMask": 8,
              "ClearFlags": "SolidColor",
              "BackgroundColor": [
                0,
                0,
                0,
                0
              ],
              "Rect": [
                0,
                0,
                1,
                1
              ]
            }
          }
        ]
      },
      {
        "id": 7,
        "name": "m_ModelNode",
        "components": [
          {
            "id": 8,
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
          }
        ]
      }
    ]
  }
}